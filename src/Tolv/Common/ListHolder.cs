namespace Tolv.Common;

/// <summary>A JSON document whose top level is one list named "Values".</summary>
[Serializable]
public class ListHolder<T>
{
    public List<T> Values = new();
}

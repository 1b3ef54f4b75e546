namespace Tolv.Localization;

/// <summary>One text of a language file.</summary>
[Serializable]
public class NodeLocalization
{
    public string Key = "";
    public string Value = "";
}

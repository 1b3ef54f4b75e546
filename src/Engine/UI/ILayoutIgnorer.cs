namespace Engine.UI;

/// <summary>An element layout groups leave alone when it asks to be ignored.</summary>
public interface ILayoutIgnorer
{
    bool IgnoreLayout { get; }
}

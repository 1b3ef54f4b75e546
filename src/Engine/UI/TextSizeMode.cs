namespace Engine.UI;

/// <summary>How a run's size tag relates to the label's font size.</summary>
public enum TextSizeMode
{
    /// <summary>No size tag: the label's font size.</summary>
    Base,

    /// <summary><c>&lt;size=40&gt;</c>: that size in canvas units.</summary>
    Absolute,

    /// <summary><c>&lt;size=150%&gt;</c>: a percentage of the label's size.</summary>
    Percent,

    /// <summary><c>&lt;size=+4&gt;</c> or <c>&lt;size=-4&gt;</c>: the label's size plus or minus.</summary>
    Relative,
}

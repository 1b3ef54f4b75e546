using Tolv.Switches.Common;

namespace Tolv.Switches.Animations;

/// <summary>A toggle that moves to its new look instead of jumping there.</summary>
public abstract class AnimationToggle : TolvToggle
{
}

using Tolv.Common.Values.Groups;
using Tolv.Common.Values.Groups.MatchGroup;

namespace Game.Core.World.Utilities;

/// <summary>A building-wide balance of one utility: what is generated against what everything open consumes.</summary>
public abstract class UtilityService : IUtilities
{
    protected UtilityService()
    {
        Generation = new DoubleValueGroup(new AdditionDoubleMatchGroup());
        Costs = new IntValueGroup(new AdditionIntMatchGroup());
        Generation.ValueChanged += OnGenerationChanged;
        Costs.ValueChanged += OnCostsChanged;
    }

    /// <summary>Raised with the current consumption and generation whenever either changes.</summary>
    public event Action<int, double>? Changed;

    public DoubleValueGroup Generation { get; }

    public IntValueGroup Costs { get; }

    /// <summary>Whether the generation covers the present consumption plus the given demand.</summary>
    public bool IsEnough(int value) => Generation.Value >= value + (double)Costs.Value;

    private void OnGenerationChanged(double generation) => Changed?.Invoke(Costs.Value, generation);

    private void OnCostsChanged(int costs) => Changed?.Invoke(costs, Generation.Value);
}

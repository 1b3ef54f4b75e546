using Engine;

namespace Game.Decor;

/// <summary>A piece of decoration that shows an item's level, or previews the next one while the item is selected.</summary>
public abstract class DecorPiece : Behaviour
{
    public abstract void SetLevel(bool isSelect, int level);
}

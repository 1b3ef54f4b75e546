/*
 * Connects a button's click to the Purchase method a subclass supplies, from Awake until
 * OnDestroy. The subclass also implements the Purchased event and has to raise it itself when a
 * purchase goes through.
 */
using Engine;
using Engine.UI;

namespace Tolv.Purchased;

/// <summary>A button whose click tries a purchase.</summary>
public abstract class PurchaseButton : Behaviour, IPurchase
{
    private Button _button = null!;
    private bool _isBound;

    public Button Button { get => _button; init => _button = value; }

    public abstract event Action? Purchased;

    public abstract void Purchase();

    protected override void Awake()
    {
        _button.Clicked += Purchase;
        _isBound = true;
    }

    protected override void OnDestroy()
    {
        if (_isBound)
            _button.Clicked -= Purchase;
        _isBound = false;
    }
}

using Engine;
using Engine.UI;

namespace Tolv.UI;

/// <summary>Opens a web address in the browser when its button is clicked.</summary>
public class UrlOpener : Behaviour
{
    private Button _button = null!;
    private string _url = "";
    private bool _isBound;

    public Button Button { init => _button = value; }
    public string Url { init => _url = value; }

    /// <summary>Raised when the browser was asked to open the address.</summary>
    public event Action? Opened;

    protected override void Awake()
    {
        _button.Clicked += Open;
        _isBound = true;
    }

    protected override void OnDestroy()
    {
        if (_isBound)
            _button.Clicked -= Open;
        _isBound = false;
    }

    public void Open()
    {
        // The platform refuses anything but a web address; a refusal is not an opening.
        if (Application.OpenUrl(_url))
            Opened?.Invoke();
    }
}

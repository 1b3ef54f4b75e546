using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Tolv.Ads.UI;

/// <summary>The overlay shown while the game waits for an ad; closing it gives up the wait.</summary>
public class LoadingAds : Behaviour
{
    public const string IdleState = "Idle";

    private GameObject? _canvas;
    private Animator? _loadingAnimator;
    private Button? _closeButton;

    public event Action? Closed;

    /// <summary>The object shown and hidden; it should be a child, so this component keeps running.</summary>
    public GameObject Canvas { init => _canvas = value; }
    public Animator LoadingAnimator { init => _loadingAnimator = value; }
    public Button CloseButton { init => _closeButton = value; }

    public bool IsOpen => _canvas is not null && _canvas.ActiveSelf;

    protected override void Awake()
    {
        if (_closeButton is not null)
            _closeButton.Clicked += Close;
    }

    protected override void OnDestroy()
    {
        if (_closeButton is not null)
            _closeButton.Clicked -= Close;
    }

    public void Open()
    {
        _canvas?.SetActive(true);
        _loadingAnimator?.Play(IdleState);
    }

    public void Close()
    {
        _loadingAnimator?.Stop();
        _canvas?.SetActive(false);
        Closed?.Invoke();
    }
}

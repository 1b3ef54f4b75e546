using System.Collections;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Tolv.Initialization;
using Tolv.UI.Windows;

namespace Preloading.UI;

/// <summary>Covers the screen while the game scene loads and initialises, then closes and removes the preload interface.</summary>
public class PreloadWindow : Window
{
    private const int _gameSceneIndex = 1;
    private Image _background = null!;
    private GameObject _parent = null!;
    private bool _isWaitingForInit;

    public Image Background { init => _background = value; }
    public GameObject Parent { init => _parent = value; }

    /// <summary>The running load of the game scene, once started.</summary>
    public AsyncOperation? Loading { get; private set; }

    public void Load() => StartCoroutine(LoadScene());

    protected override void OnDestroy()
    {
        if (_isWaitingForInit)
            Initializer.Initialized -= OnInitialized;
        _isWaitingForInit = false;
        _background.KillTweens();
        base.OnDestroy();
    }

    private IEnumerator LoadScene()
    {
        // The game scene is built behind the splash during its second, not after it; the bar shows the load from
        // the end of that second, as it always did.
        var loading = SceneManager.LoadSceneAsync(_gameSceneIndex);
        loading.AllowSceneActivation = false;
        yield return new WaitForSeconds(1f);
        Loading = loading;
        while (loading.Progress < 0.9f)
        {
            if (loading.IsDone)
                yield break;
            yield return null;
        }
        yield return new WaitForSeconds(0.25f);
        _isWaitingForInit = true;
        Initializer.Initialized += OnInitialized;
        _background.TweenAlpha(1f, 0.5f).OnComplete(AllowSceneActivation);
    }

    private void AllowSceneActivation()
    {
        if (Loading is not null)
            Loading.AllowSceneActivation = true;
    }

    private void OnInitialized()
    {
        Initializer.Initialized -= OnInitialized;
        _isWaitingForInit = false;
        // Subscribed before Close, in case the window closes within that call.
        Closed += OnClosed;
        Close();
    }

    private void OnClosed(Window window)
    {
        Closed -= OnClosed;
        GameObject.Destroy(_parent);
    }
}

using System.Collections;
using Engine;

namespace Tolv.UI.Windows.Block;

/// <summary>A window that catches input while something runs, and closes itself after 5 seconds at most.</summary>
public class BlockWindow : Window
{
    private const float _waitTime = 5f;
    private Coroutine? _wait;

    public override void Open()
    {
        base.Open();
        if (_wait is not null)
            StopCoroutine(_wait);
        _wait = StartCoroutine(CloseLater());
    }

    public override void Close()
    {
        if (_wait is not null)
            StopCoroutine(_wait);
        _wait = null;
        base.Close();
    }

    private IEnumerator CloseLater()
    {
        yield return new WaitForSeconds(_waitTime);
        _wait = null;
        base.Close();
    }
}

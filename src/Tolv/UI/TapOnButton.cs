/*
 * Checks for a press of mouse button 0 at every update and plays one clip if it falls on the
 * interface and the selected object is a button or a toggle.
 */
using Engine;
using Engine.Audio;
using Engine.Input;
using Engine.UI;
using Tolv.AudioSource;

namespace Tolv.UI;

/// <summary>Clicks audibly whenever a press lands on a button or a toggle of the interface.</summary>
public class TapOnButton : Behaviour
{
    private EventSystem? _eventSystem;
    private AudioClip? _clip;
    private Audio? _audio;

    public EventSystem EventSystem { init => _eventSystem = value; }
    public AudioClip Clip { init => _clip = value; }
    public Audio Audio { init => _audio = value; }

    protected override void Awake()
    {
        // References set at creation win, and the shared instances only fill the gaps. If one is
        // still missing, Update does nothing.
        _eventSystem ??= EventSystem.Current;
        _audio ??= Audio.Instance;
    }

    protected override void Update()
    {
        if (_clip is null || _audio is null || _eventSystem is null)
            return;
        if (!Input.GetMouseButtonDown(0) || !_eventSystem.IsPointerOverGameObject())
            return;
        var selected = _eventSystem.CurrentSelectedGameObject;
        if (selected is null)
            return;
        // The components are looked up on the event system's selected object itself, not on its
        // parents or children.
        if (selected.GetComponent<Button>() is not null || selected.GetComponent<Toggle>() is not null)
            _audio.PlaySound(_clip);
    }
}

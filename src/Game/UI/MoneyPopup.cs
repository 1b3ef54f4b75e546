/*
 * Animates a label over a world anchor whenever the money particle plays. OnPlayed sets the text
 * and rewinds _time to zero; Update then advances _time each frame, lifting and fading the label
 * until the duration is reached. A payment during a running animation starts it over.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Decor;
using Tolv.ScientificNotation;

namespace Game.UI;

/// <summary>The "+amount" that rises and fades over a box each time a wash is paid.</summary>
public class MoneyPopup : Behaviour
{
    private const float _duration = 1.1f;
    private const float _rise = 90f;
    private MoneyParticle _moneyParticle = null!;
    private Label _label = null!;
    private WorldAnchor _anchor = null!;
    private Color _color;
    /// <summary>
    /// Starts at the full duration, so Update stays idle until the first payment.
    /// </summary>
    private float _time = _duration;
    // A box is paid the same price wash after wash: its text is made once.
    private double _shownAmount = double.NaN;
    private CultureInfo? _shownCulture;
    private string _shownText = string.Empty;

    public MoneyParticle MoneyParticle { init => _moneyParticle = value; }
    public Label Label { init => _label = value; }
    public WorldAnchor Anchor { init => _anchor = value; }

    protected override void Awake()
    {
        _color = _label.Color;
        _label.Color = _color.WithAlpha(0f);
        _moneyParticle.Played += OnPlayed;
    }

    protected override void OnDestroy() => _moneyParticle.Played -= OnPlayed;

    protected override void Update()
    {
        if (_time >= _duration)
            return;
        _time += Engine.Time.DeltaTime;
        var t = MathF.Min(_time / _duration, 1f);
        // The rise slows towards its end: at t = 0.5 the label is already at 0.75 * 90 = 67.5.
        _anchor.ScreenOffset = new Vector2(0, _rise * (1 - (1 - t) * (1 - t)));
        // Opaque for the first 60% of the time, then a linear fade: t = 0.8 gives an alpha of 0.5.
        _label.Color = _color.WithAlpha(t < 0.6f ? 1f : 1f - (t - 0.6f) / 0.4f);
    }

    private void OnPlayed(double amount)
    {
        // NaN differs from any number, so the first payment builds the text.
        if (amount != _shownAmount || !ReferenceEquals(_shownCulture, CultureInfo.CurrentCulture))
        {
            _shownText = "+$" + amount.ToScnString(0);
            _shownAmount = amount;
            _shownCulture = CultureInfo.CurrentCulture;
        }
        _label.Text = _shownText;
        _time = 0;
        _anchor.ScreenOffset = Vector2.Zero;
        _label.Color = _color;
    }
}

using Game.UI.Windows.Tutorial;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Game.Core.World;
using Game.Scenes;
using Game.Tests.Support;
using Game.UI.Settings;
using Microsoft.Extensions.Time.Testing;
using Tolv.ScientificNotation;

namespace Game.Tests.UI.Settings;

/// <summary>The real game: the notation chosen in the settings rewrites the amounts on screen and is there after a restart.</summary>
public sealed class NotationSettingTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("notation-game-").FullName;
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 23, 9, 0, 0, TimeSpan.Zero));
    private GameHost _host;

    public NotationSettingTests()
    {
        _clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        _host = Boot();
    }

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private GameHost Boot()
    {
        var host = GameBoot.Start(_clock, _folder, 5);
        Parts.Get<TutorialObjects>().Skip();
        // The preload screen fades away once the scene is initialised.
        host.StepSeconds(1.5, 1 / 30f);
        return host;
    }

    private void Tap(Component target)
    {
        var center = ((RectTransform)target.Transform).GetWorldRect().Center;
        ((HeadlessBackend)_host.Backend).Tap(center.X, Application.ScreenHeight - center.Y);
        _host.StepSeconds(0.6, 1 / 30f);
    }

    [Fact]
    public void Taps_on_the_notation_button_rewrite_the_money_at_once_and_the_choice_survives_a_restart()
    {
        GameCurrency.Instance!.Money.Set(12_345_678);
        _host.StepFrames(1);
        var money = Parts.Get<GameSceneObjects>().MoneyLabel;
        Assert.Equal("12.34M", money.Text);

        var windows = Parts.Get<SettingsWindows>();
        Tap(windows.GearButton);
        var sample = windows.NotationButton.GameObject.GetComponentInChildren<Label>()!;
        Assert.Equal("1.23M", sample.Text);

        Tap(windows.NotationButton);
        Assert.Equal(("1.23e6", "1.23e7"), (sample.Text, money.Text));
        Tap(windows.NotationButton);
        Assert.Equal(("1.234e6", "12.34e6"), (sample.Text, money.Text));
        Assert.Equal(0, _host.ErrorCount);

        _host.Dispose();
        _host = Boot();
        Assert.Equal(NumberNotation.Engineering, NumberNotationSetting.Current);

        GameCurrency.Instance!.Money.Set(12_345_678);
        _host.StepFrames(1);
        Assert.Equal("12.34e6", Parts.Get<GameSceneObjects>().MoneyLabel.Text);
    }
}

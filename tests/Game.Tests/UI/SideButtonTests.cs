/*
 * Taps the captions of the street's side buttons at their screen position and checks that the
 * press reaches the button and opens one window. A second test compares the buttons and captions
 * pairwise for overlaps. Both start from a street whose tutorial is already over.
 */
using Engine;
using Engine.Hosting;
using Engine.UI;
using Game.Scenes;
using Game.Tests.Support;
using Game.UI.Kit;
using Game.UI.Windows.Statistics;
using Game.UI.Windows;
using Game.UI.Windows.Missions;
using Microsoft.Extensions.Time.Testing;
using Tolv.UI.Windows;

namespace Game.Tests.UI;

/// <summary>The real game, headless: the side buttons of the street, tapped as a player taps them.</summary>
public sealed class SideButtonTests() : StreetPastTutorial("side-buttons-", 5, 1.5)
{
    private void TapAt(RectTransform target)
    {
        // Canvas y grows upwards and tap y downwards, so it is mirrored: on a screen 960 high, a
        // centre at 100 is tapped at 860.
        var center = target.GetWorldRect().Center;
        ((HeadlessBackend)Host.Backend).Tap(center.X, Application.ScreenHeight - center.Y);
        Host.StepSeconds(0.6, 1 / 30f);
    }

    [Fact]
    public void A_tap_on_a_side_buttons_caption_opens_its_window_instead_of_what_lies_behind_it_in_the_street()
    {
        var fleet = Parts.Get<FleetWindowsLayout>();
        var statistics = Parts.Get<StatisticsLayout>().OpenButton;
        Button[] buttons = [fleet.FleetButton, fleet.CarShopButton, fleet.RentalOfficeButton, Parts.Get<MissionsLayout>().OpenButton, statistics];
        // A live list: the same variable shows the window after the tap and is empty again after
        // the close.
        var windows = WindowActivity.Instance!.Windows;
        foreach (var button in buttons)
        {
            var caption = Caption(button)!;
            var clicks = 0;
            // Counting on the button itself tells a missed caption from a window that failed to
            // open.
            void Count() => clicks++;
            button.Clicked += Count;
            TapAt(caption);
            button.Clicked -= Count;
            Assert.True(clicks == 1, $"A tap on the caption of {button.GameObject.Name} did not press it");
            Assert.Single(windows);
            windows[0].Close();
            // The closing has to finish first, or the old window would still be listed and in the
            // way of the next tap.
            Host.StepSeconds(1, 1 / 30f);
            Assert.Empty(windows);
        }
        Assert.Equal(0, Host.ErrorCount);
    }

    [Fact]
    public void No_two_side_buttons_or_their_captions_overlap()
    {
        // Only buttons with a caption are side buttons here; each adds two entries, itself and its
        // caption.
        var parts = GameObject.FindAll<Button>().Where(b => Caption(b) is not null)
            .SelectMany(b => new[] { (b.GameObject.Name, (RectTransform)b.Transform), (b.GameObject.Name + " caption", Caption(b)!) })
            .ToArray();
        // Five buttons with their captions make ten. Without this the loops would pass on an empty
        // list.
        Assert.True(parts.Length >= 10);
        for (var i = 0; i < parts.Length; i++)
        {
            for (var j = i + 1; j < parts.Length; j++)
            {
                // A caption inside its own button overlaps it by design, so such pairs are
                // skipped.
                if (parts[i].Item2.IsChildOf(parts[j].Item2) || parts[j].Item2.IsChildOf(parts[i].Item2))
                    continue;
                var a = parts[i].Item2.GetWorldRect();
                var b = parts[j].Item2.GetWorldRect();
                // The comparisons are strict, so rectangles that merely touch do not count: with
                // one ending at 10 and the next starting at 10, 10 < 10 is false.
                var overlaps = a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
                Assert.False(overlaps, $"{parts[i].Item1} overlaps {parts[j].Item1}");
            }
        }
    }

    /// <summary>
    /// Null for a button without a caption, which the overlap test uses as its filter.
    /// </summary>
    private static RectTransform? Caption(Button button) => UiId.Find(button, SideColumn.CaptionId)?.RectTransform;
}

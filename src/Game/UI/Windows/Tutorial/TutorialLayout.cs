using Engine;
using Engine.UI;
using Game.Building;
using Game.Tutorial;
using Game.Tutorial.Common;
using Tolv.Switches;
using Tolv.Switches.Toggles;
using Game.UI.Kit;
using Game.Scenes;

namespace Game.UI.Windows.Tutorial;

/// <summary>
/// The beginner tutorial of the game scene: its talking panel at the foot of the screen, the pointing hand, a
/// panel that holds taps while the tutorial talks, and the steps that greet a new player and lead them through
/// the first purchases.
/// </summary>
internal static class TutorialLayout
{
    /// <summary>Above every game window and the store, below the preload screen and the ad break.</summary>
    public const int SortOrder = UiLayers.Tutorial;

    public const string NameKey = "tutorial.advisor";
    public const string ContinueKey = "tutorial.continue";

    public static TutorialObjects Build(SceneParts sceneParts, Transform canvas, TutorialTargets targets)
    {
        TutorialIcons.Register();
        // A canvas of its own, so the dialog and the hand stand over the windows they talk about.
        var canvasGo = WindowCanvas.Create("TutorialCanvas", SortOrder).GameObject;
        var root = Ui.Fill("Tutorial", canvasGo.Transform);

        var block = Ui.Fill("BlockPanel", root);
        var blockImage = Ui.Image(block, null, UiTheme.TutorialBlock, raycast: true);
        var blockButton = block.GameObject.AddComponent(new Button { TargetGraphic = blockImage, ColorTransition = false, PressScale = 1f });
        block.GameObject.SetActive(false);

        var (dialog, text, textDialog, animation) = TutorialDialogLayout.BuildDialog(root);
        // A tap anywhere while the tutorial talks turns the page, not only a tap on the panel.
        blockButton.Clicked += dialog.NextStep;

        var hand = TutorialDialogLayout.BuildHand(root);

        var interfaceSwitch = root.GameObject.AddComponent(new Switch());
        if (targets.SideInterface is { } side)
            root.GameObject.AddComponent(new EntitiesActivityToggle { State = interfaceSwitch, Entities = [.. side.Select(part => new EntityData(part))] });

        var steps = new GameObject("TutorialBeginner");
        var parts = TutorialSteps.Compose(steps.Transform, targets, dialog, hand, block.GameObject);
        var beginner = steps.AddComponent(new TutorialBeginner
        {
            Parts = parts,
            Switches = [new SwitchActiveData(interfaceSwitch, false)],
        });
        var built = new TutorialObjects(beginner, dialog, textDialog, animation, hand, block.GameObject, text);
        return sceneParts.Add(built, threadInitializations: built.ThreadInitiations);
    }
}

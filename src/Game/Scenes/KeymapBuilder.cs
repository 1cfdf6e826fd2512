using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.City;
using DrivingRange.Game.Core;
using DrivingRange.Game.Ui;
using DrivingRange.Game.Ui.Popups;
using DrivingRange.Game.Upgrades;

namespace DrivingRange.Game.Scenes;

/// <summary>
/// The keyboard: the commands the shortcuts run, each key of the scene data bound to its command by name (a name the
/// scene has no command for fails here, unless the binding is optional), the list of keys popup, and the ring that
/// Tab and Enter move and press in the popup on top.
/// </summary>
public static class KeymapBuilder
{
    public static readonly Vector2 KeysCardSize = new(640, 560);
    public const float LineHeight = 28f, KeysColumn = 190f;

    public static void Build(Scene scene, Transform systems, Transform canvas, Transform overlay, Menus menus, MenusAnimator animator, UpgradeTrackRegistry tracks)
    {
        var keymap = new Keymap { popups = menus.animator };
        var listed = Bind(keymap, KeySceneData.Bindings, Commands(scene, menus, tracks));
        var keys = Make.Node(scene, "Keyboard", systems);
        keys.AddComponent(keymap);

        var ring = Make.Panel(scene, "FocusRing", overlay, UiRect.At(Vector2.Zero, Vector2.Zero, Vector2.One), Color.Clear, 0.35f);
        ring.CatchesPointer = false;
        ring.Outline = Palette.FocusRing;
        ring.OutlineWidth = 4f;
        ring.GameObject.SetActive(false);
        keys.AddComponent(new PopupFocus { popups = menus.animator, ring = ring.GameObject.GetComponent<UiRect>()! });

        BuildKeysPopup(scene, canvas, menus, animator, listed);
    }

    /// <summary>
    /// Binds every key to the command its binding names; a name without a command fails at once. The bindings, for the
    /// list of keys.
    /// </summary>
    public static List<KeyBinding> Bind(Keymap keymap, IEnumerable<KeyBinding> bindings, IReadOnlyDictionary<string, Action> commands)
    {
        var bound = new List<KeyBinding>();
        foreach (var binding in bindings)
        {
            if (!commands.TryGetValue(binding.Command, out var run))
                throw new InvalidOperationException($"The key {binding.KeysText} runs '{binding.Command}', which the scene has no command for.");
            foreach (var key in binding.Keys) keymap.shortcuts.Add(new Keymap.Shortcut(key, binding.Command, run, binding.ActsIn));
            bound.Add(binding);
        }
        return bound;
    }

    /// <summary>What the keys can run, by the names the scene data gives.</summary>
    private static Dictionary<string, Action> Commands(Scene scene, Menus menus, UpgradeTrackRegistry tracks)
    {
        var bottom = scene.FindComponent<MenusBottom>()!;
        var view = CityView.Instance!;
        var commands = new Dictionary<string, Action>
        {
            ["buy"] = () => { if (!view.InCity) BuyFirstPaid(scene, bottom, tracks); },
            ["city"] = () => { if (view.InCity) view.leaveCity(); else view.enterCity(); },
            ["statistics"] = menus.openStatisticsMenu,
            ["achievements"] = menus.openAchievementsMenu,
            ["boosters"] = menus.openBoostersMenu,
            ["pause"] = () => { if (GamePause.Instance?.Paused == true) menus.closePauseMenu(); else menus.openPauseMenu(); },
            ["keys"] = () => { if (menus.animator.StateOf(PopupCatalog.Keys.OpenTrigger) is "opening" or "shown") menus.closeKeysMenu(); else menus.openKeysMenu(); },
        };
        for (int i = 0; i < TrackSceneData.PanelPages.Length; i++)
        {
            int page = i;
            commands[KeySceneData.TabCommand(page)] = () => { if (!view.InCity) bottom.changeMenu(page); };
        }
        return commands;
    }

    /// <summary>Presses the buy button of the first card of the open tab whose amount the balance pays, as a click would.</summary>
    private static void BuyFirstPaid(Scene scene, MenusBottom bottom, UpgradeTrackRegistry tracks)
    {
        var group = TrackSceneData.PanelPages[Math.Clamp(bottom.currentMenu, 0, TrackSceneData.PanelPages.Length - 1)];
        foreach (var row in TrackSceneData.OfGroup(group))
        {
            var track = tracks.ByName(row.Track.Name)!;
            if (!track.CanBuyMore || !track.CurrentPlan().Affordable) continue;
            scene.Find("Buy_" + row.Track.Name)?.GetComponent<Button>()?.Click();
            return;
        }
    }

    /// <summary>The list of keys: each shortcut and what the other keys and the mouse do, keys at the left.</summary>
    private static void BuildKeysPopup(Scene scene, Transform canvas, Menus menus, MenusAnimator animator, List<KeyBinding> listed)
    {
        var parts = PopupBuilder.Build(scene, canvas, PopupCatalog.Keys, KeysCardSize, "KEYS", () => Menus.Instance?.closeKeysMenu(), menus.animator, animator);
        animator.keysMenu = parts.Panel;
        var lines = listed.Select(b => (b.KeysText, b.Does)).Concat(KeySceneData.Others).ToList();
        for (int i = 0; i < lines.Count; i++)
        {
            var (keys, does) = lines[i];
            float y = i * LineHeight + (i >= listed.Count ? 12f : 0f);
            var cap = Make.Text(scene, "Keys", parts.Content, UiRect.At(Vector2.Zero, new Vector2(0, y), new Vector2(KeysColumn - 16, LineHeight)), keys, 19, Palette.KeyCap, TextAlign.Right);
            cap.Outline = Color.Clear;
            var line = Make.Text(scene, "Does", parts.Content, UiRect.At(Vector2.Zero, new Vector2(KeysColumn, y), new Vector2(KeysCardSize.X - 48 - KeysColumn, LineHeight)), does, 19, Palette.Ink, TextAlign.Left);
            line.Outline = Color.Clear;
            line.Bold = false;
        }
    }
}

/*
 * Builds the celebration popup for a new level and three prompts: leaving, liking and rating.
 * Build runs four private builders, which get the dialog shell from PopupBuilder.Build, hand its
 * panel to the MenusAnimator that shows and hides it, and fill the content area with labels and
 * buttons. The click handlers look up Menus, Level or Ads through Instance at the moment of the
 * press, so a press does nothing while that instance is null. UnlocksAt supplies the news line of
 * the level popup, and Body lays out the text of the prompts.
 */
using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Services;
using DrivingRange.Game.Ui;
using DrivingRange.Game.Ui.Popups;
using static DrivingRange.Game.Scenes.LevelBuilder;

namespace DrivingRange.Game.Scenes;

/// <summary>The level-up popup (with its burst), the exit confirmation, and the like and rate prompts.</summary>
public static class PopupLevelBuilder
{
    public static void Build(Scene scene, Transform canvas, Menus menus, MenusAnimator animator, Level level, Ads ads,
        IReadOnlyList<WorldDefinition> worlds)
    {
        BuildLevelUp(scene, canvas, menus, animator, level, ads, worlds);
        BuildExit(scene, canvas, menus, animator);
        BuildLike(scene, canvas, menus, animator);
        BuildRate(scene, canvas, menus, animator);
    }

    /// <summary>
    /// Passing null for onClose leaves out the corner close button, so the popup offers only its
    /// own two buttons. The labels for the level, coins and dollars are added to lists on Level,
    /// through which it can reach them later.
    /// </summary>
    private static void BuildLevelUp(Scene scene, Transform canvas, Menus menus, MenusAnimator animator, Level level, Ads ads,
        IReadOnlyList<WorldDefinition> worlds)
    {
        var parts = PopupBuilder.Build(scene, canvas, PopupCatalog.LevelUp, new Vector2(520, 466), "LEVEL UP!", null, menus.animator, animator);
        animator.levelUpMenu = parts.Panel;
        animator.ExplosionParent = BurstLayer(scene, parts);
        animator.explosionLevelUp = parent => CelebrationBurst.Build(scene, parent, 26, Palette.Gold, Palette.Gold);
        // The opening animation calls levelUpExplosion by name on the popup's event receiver,
        // which is the MenusAnimator passed to PopupBuilder.Build. The burst factory and its
        // parent are assigned just above.
        AnimatorOf(parts).Controller["opening"].Event(0.05f, nameof(MenusAnimator.levelUpExplosion));
        parts.Title.Text = "LEVEL UP!";

        var c = parts.Content;
        Make.Panel(scene, "Glow", c, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, -6), new Vector2(150, 150), new Vector2(0.5f, 0)), Palette.LevelUpGlow, 1f, "circle");
        Make.Panel(scene, "BigStar", c, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(128, 128), new Vector2(0.5f, 0)), Palette.Gold, 1f, "star");
        var newLevel = Make.Text(scene, "NewLevel", c, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 148), new Vector2(440, 40), new Vector2(0.5f, 0)),
            "LEVEL 1", 34, Palette.Ink);
        newLevel.Outline = Color.Clear;
        level.levelText.Add(newLevel);

        // The coins (which the video triples) and the dollars that come with the level.
        var box = RewardBox.Build(scene, c, "RewardBox", 196, new Vector2(420, 64));
        Make.Text(scene, "RewardCaption", box.Transform, UiRect.At(new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(90, 30), new Vector2(0, 0.5f)),
            "REWARD", 18, Palette.InkSoft, TextAlign.Left).Outline = Color.Clear;
        Make.Panel(scene, "Coin", box.Transform, UiRect.At(new Vector2(0, 0.5f), new Vector2(108, 0), new Vector2(38, 38), new Vector2(0, 0.5f)), Palette.Gold, 1f, "coin");
        // Within the box's 420 width this text runs from 152, just past the coin's right edge at
        // 146, to 294, which leaves the last 126 for the bill and the dollar amount.
        var reward = Make.Text(scene, "RewardText", box.Transform, UiRect.Stretch(left: 152, right: 126), "0", 30, Palette.Ink, TextAlign.Left);
        reward.Outline = Color.Clear;
        level.rewardLevelText.Add(reward);
        // 210 is half the box's width, so the offset of 112 from the middle lies 98 in from the
        // right edge; changing the box's width means changing the 210 too.
        BonusIcons.Bill(scene, box.Transform, new Vector2(210 - 98, 0), 42f);
        level.rewardDollarsText.Add(BonusIcons.Text(scene, box.Transform, "LevelUpDollars", UiRect.At(new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(62, 30), new Vector2(1, 0.5f)),
            "+0", 26, Palette.DollarInk, TextAlign.Left));

        var news = Make.Text(scene, "Unlocks", c, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 268), new Vector2(440, 30), new Vector2(0.5f, 0)),
            "", 21, Palette.UnlocksText);
        news.Outline = Color.Clear;
        // The text is worked out when LevelUpRefresh is called, not while building, because it
        // depends on the level reached and on what is unlocked by then.
        animator.LevelUpRefresh = () => news.Text = UnlocksAt(level.level, worlds);

        // With no close button, the back key needs a button named here: it collects the plain
        // reward. The content is 520 - 2 × 24 = 472 wide, so two 220 buttons inset by 14 leave a
        // gap of only 4 between them.
        menus.animator.AddBackButton(PopupCatalog.LevelUp, Button(scene, "LevelUpCollectButton", c,
            UiRect.At(new Vector2(0, 1), new Vector2(14, -4), new Vector2(220, 62), new Vector2(0, 1)),
            Palette.BuyGreen, Palette.BuyGreenEdge, "COLLECT", 28, () => Level.Instance?.collectLevelUpEarnings()));
        // The triple offer shows only while a video can be watched; its grey twin says that none can.
        VideoButton(scene, "LevelUpTripleButton", "LevelUpTripleUnavailable", c, UiRect.At(new Vector2(1, 1), new Vector2(-14, -4), new Vector2(220, 62), new Vector2(1, 1)),
            "WATCH ×3", 28, () => Ads.Instance?.videoLevelUp(), ads);
    }

    /// <summary>
    /// The corner button, and with it the back key, does the same as STAY; only QUIT calls exitApp.
    /// </summary>
    private static void BuildExit(Scene scene, Transform canvas, Menus menus, MenusAnimator animator)
    {
        var parts = PopupBuilder.Build(scene, canvas, PopupCatalog.Exit, new Vector2(500, 280), "LEAVE THE RANGE?",
            () => Menus.Instance?.closeExitMenu(), menus.animator, animator);
        animator.exitMenu = parts.Panel;
        var c = parts.Content;
        Body(scene, c, "Your range is saved and waits for you.\nQuit now?", 28);
        // Staying is the safe answer here: it is the green one.
        ButtonRow.Build(scene, c, new Vector2(200, 60), 6,
            new("ExitStayButton", "STAY", () => Menus.Instance?.closeExitMenu(), 26, Palette.BuyGreen, Palette.BuyGreenEdge),
            new("ExitQuitButton", "QUIT", () => Menus.Instance?.exitApp(), 26, Palette.QuitButton, Palette.QuitButtonEdge));
    }

    /// <summary>
    /// Closing from the corner and NOT REALLY take the same path, closeLikeGame; only YES goes on
    /// to LikeGameYes.
    /// </summary>
    private static void BuildLike(Scene scene, Transform canvas, Menus menus, MenusAnimator animator)
    {
        var parts = PopupBuilder.Build(scene, canvas, PopupCatalog.AskLike, new Vector2(520, 330), "ENJOYING THE GAME?",
            () => Menus.Instance?.closeLikeGame(), menus.animator, animator);
        animator.askLikeMenu = parts.Panel;
        var c = parts.Content;
        Make.Panel(scene, "Golfer", c, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(80, 80), new Vector2(0.5f, 0)), Palette.LikeGolfer, 1f, "golfer");
        Body(scene, c, "Do you like running your driving range?", 90);
        ButtonRow.Build(scene, c, new Vector2(210, 60), 6, new("LikeNoButton", "NOT REALLY", () => Menus.Instance?.closeLikeGame()),
            new("LikeYesButton", "YES, I DO!", () => Menus.Instance?.LikeGameYes()));
    }

    private static void BuildRate(Scene scene, Transform canvas, Menus menus, MenusAnimator animator)
    {
        var parts = PopupBuilder.Build(scene, canvas, PopupCatalog.AskRate, new Vector2(520, 340), "RATE US",
            () => Menus.Instance?.closeRate(), menus.animator, animator);
        animator.askRateMenu = parts.Panel;
        var c = parts.Content;
        // Subtracting 2 centres the row: the offsets run -128, -64, 0, 64, 128, and 56-wide stars
        // leave gaps of 8.
        for (int i = 0; i < 5; i++)
            Make.Panel(scene, "Star" + i, c, UiRect.At(new Vector2(0.5f, 0), new Vector2((i - 2) * 64, 4), new Vector2(56, 56), new Vector2(0.5f, 0)), Palette.Gold, 1f, "star");
        Body(scene, c, "Five stars help other golfers find us.\nIt only takes a moment!", 76);
        ButtonRow.Build(scene, c, new Vector2(200, 60), 6, new("RateLaterButton", "LATER", () => Menus.Instance?.closeRate()),
            new("RateNowButton", "RATE NOW", () => Menus.Instance?.doRate()));
    }

    /// <summary>What a new level opens in the current world: a world, or a golfer place to buy (empty when nothing).</summary>
    public static string UnlocksAt(int level, IReadOnlyList<WorldDefinition> catalog)
    {
        // The first match wins and worlds come before golfer places, so a level that opens both
        // announces just the world. Index 0 is skipped in both loops, and whatever is already
        // unlocked is passed over.
        var worlds = Worlds.Instance;
        // The worlds switch counts as on when nothing is saved. The same index reads Worlds and
        // the catalog, so both must keep the same order and the catalog must hold at least
        // worlds.Count entries.
        if (worlds is not null && Prefs.GetInt(SaveKeys.WorldsEnable, 1) == 1)
            for (int i = 1; i < worlds.Count; i++)
                if (worlds.levelNeeded[i] == level && worlds.worldUnlocked[i] != 1) return "New world: " + catalog[i].Name + "!";
        var range = Range.GolfersTrainingGround.Instance;
        if (range is not null)
        {
            // The levels come from the current world's own list; the loop stops at the shorter of
            // Places and that list.
            var needed = range.LevelNeededOf(CurrentWorld.Index);
            for (int i = 1; i < range.Places && i < needed.Length; i++)
                if (needed[i] == level && range.spaceUnlocked[i] != 1) return "A new golfer place is open!";
        }
        return "";
    }

    /// <summary>Lines of body text, one label per line, from the given top.</summary>
    public static void Body(Scene scene, Transform content, string text, float top)
    {
        // Text breaks only at the newlines given, 30 apart: the exit prompt's two lines start at
        // 28 and 58. An empty text still makes one blank label.
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
            Make.Text(scene, "Body" + i, content, UiRect.At(new Vector2(0.5f, 0), new Vector2(0, top + i * 30), new Vector2(460, 30), new Vector2(0.5f, 0)),
                lines[i], 21, Palette.Ink).Outline = Color.Clear;
    }
}

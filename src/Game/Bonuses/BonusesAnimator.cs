using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Ui.Popups;

namespace DrivingRange.Game.Incentives;

/// <summary>
/// Receives the events of the timed-bonus offer's animation: its panel is shown when the opening starts and hidden
/// when the closing ends, the offer's countdown starts when the opening is done, and two shine sprites twinkle at
/// random spots round the picture while it is shown.
/// </summary>
public sealed class BonusesAnimator : Component
{
    /// <summary>The offer popup: it answers to "bonus" and "close" on the menus' timed-bonus state machine.</summary>
    public static PopupDefinition Offer => PopupCatalog.TimedBonusOffer;

    public GameObject? offerPanel;
    public UiRect? shine, shine2;

    public void openOffer() => offerPanel?.SetActive(true);
    public void closeOffer() => offerPanel?.SetActive(false);

    public void startTimer() => Bonuses.Instance?.displayBonus();

    public void randomShinePos() => Place(shine);
    public void randomShinePos2() => Place(shine2);

    /// <summary>A whole number from −50 to 49 across and down from the middle of the picture.</summary>
    private void Place(UiRect? rect)
    {
        if (rect is null) return;
        var rnd = Scene.Random;
        rect.AnchoredPosition = new Vector2(rnd.Range(-50, 50), rnd.Range(-50, 50));
    }
}

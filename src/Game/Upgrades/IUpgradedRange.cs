namespace DrivingRange.Game.Upgrades;

/// <summary>What the upgrade tracks change on the range when their levels change (the range answers).</summary>
public interface IUpgradedRange
{
    /// <summary>The clubhouse stock holds this many balls from now on.</summary>
    void SetStockSize(int size);
    /// <summary>The stock is this big and full (scene start, world switch).</summary>
    void FillStock(int size);
    /// <summary>Balls added to the stock at once (the places of a bought stock level arrive filled).</summary>
    void AddToStock(int balls);
    /// <summary>One more cart on the range, with this number.</summary>
    void AddCart(int number);
    /// <summary>Every cart takes its speeds again.</summary>
    void CartSpeedsChanged();
    /// <summary>Every cart takes its capacity again.</summary>
    void CartCapacityChanged();
    /// <summary>Every cart takes its band of the fairway again.</summary>
    void CartBandsChanged();
    /// <summary>The fairway now ends at this depth (null: where it was): shots stop there and the places and the view are laid out again.</summary>
    void FairwayEndChanged(float? endY);
    /// <summary>The gardener was hired: the turf shines.</summary>
    void TurfImproved();
    /// <summary>A purchase may have completed the world.</summary>
    void CheckWorldCompleted(int world);
}

namespace DrivingRange.Game.Scenes;

/// <summary>The boot scene's tuning: when the consent screen shows and what its toggles say.</summary>
public static class BootSceneData
{
    /// <summary>Clouds of the splash sky: anchor across and down the window, and width.</summary>
    public static readonly (float X, float Y, float Width)[] Clouds = [(0.14f, 0.12f, 190f), (0.86f, 0.1f, 150f), (0.52f, 0.07f, 110f)];

    /// <summary>Seconds after the boot scene starts before the consent screen shows.</summary>
    public const float ConsentDelaySeconds = 1.5f;

    /// <summary>One toggle per line the player must switch on; all start off (0), so accepting is a choice.</summary>
    public static readonly string[] ConsentToggles =
    [
        "I have read and accept the privacy policy",
        "I agree to analytics and to ads chosen for me",
    ];

    public static readonly string[] ConsentBody =
    [
        "We use analytics to improve the game, and ads",
        "keep it free. Switch on both to start playing.",
    ];
}

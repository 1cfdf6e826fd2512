namespace DrivingRange.Game.Ui.Popups;

/// <summary>
/// One popup of the game: the triggers that open and close it, and the panel callbacks its animation calls
/// when it starts opening (the panel is shown) and when it has finished closing (the panel is hidden). A popup
/// that opens <paramref name="Over"/> others may open over a <paramref name="Host"/> on screen (a confirmation
/// over the shop), and waits for every other popup. One that <paramref name="CoversRange"/> sets the menus'
/// <c>menuOpen</c> while it is open (the range under it takes no pan or zoom).
/// </summary>
public sealed record PopupDefinition(string Name, string OpenTrigger, string? CloseTrigger, string OpenCallback, string CloseCallback,
    bool Over = false, bool Host = false, bool CoversRange = false)
{
    public const float OpenSeconds = 0.32f;
    public const float CloseSeconds = 0.22f;
}

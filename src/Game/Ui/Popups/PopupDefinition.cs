namespace DrivingRange.Game.Ui.Popups;

/// <summary>
/// One popup of the game: the triggers that open and close it, and the panel callbacks its animation calls
/// when it starts opening (the panel is shown) and when it has finished closing (the panel is hidden).
/// </summary>
public sealed record PopupDefinition(string Name, string OpenTrigger, string? CloseTrigger, string OpenCallback, string CloseCallback)
{
    public const float OpenSeconds = 0.32f;
    public const float CloseSeconds = 0.22f;
}

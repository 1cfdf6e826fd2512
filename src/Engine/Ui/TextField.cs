namespace DrivingRange.Engine;

/// <summary>
/// A one-line text box: a click gives it the keyboard, typed characters go in (those its filter allows, up to
/// its length), backspace takes the last one away, Enter hands the text to <see cref="OnSubmit"/>, Tab moves on
/// to the next field, Escape or a press anywhere else lets the keyboard go. Its label shows the text with a
/// blinking caret while it has the keyboard, and the placeholder while it is empty.
/// </summary>
public sealed class TextField : Component
{
    public const float CaretBlinkSeconds = 0.5f;

    public string Text = "";
    public string Placeholder = "";
    public int MaxLength = 24;
    /// <summary>Which characters the field takes; null takes any.</summary>
    public Func<char, bool>? Accepts;
    public Action<string>? OnSubmit;
    public Label Label = null!;
    public Color TextColor = Color.White, PlaceholderColor = new(255, 255, 255, 120);
    /// <summary>The field's box, whose outline shows which field has the keyboard.</summary>
    public Image? Frame;
    public Color Outline = Color.Clear, FocusOutline = Color.White;

    public bool Focused { get; private set; }

    private float blink;
    private Button? button;

    protected internal override void Awake()
    {
        button = GetComponent<Button>();
        if (button is not null)
        {
            button.Squash = false;
            button.Lifts = false;
            button.OnClick = Focus;
        }
    }

    public void Focus()
    {
        foreach (var other in Scene.FindComponents<TextField>())
            if (other != this) other.Blur();
        Focused = true;
        blink = 0f;
        Scene.Input.KeyboardCaptured = true;
        Show();
    }

    public void Blur()
    {
        if (!Focused) return;
        Focused = false;
        if (!AnyFocused(Scene)) Scene.Input.KeyboardCaptured = false;
        Show();
    }

    protected internal override void Update()
    {
        if (!Focused) { Show(); return; }
        var input = Scene.Input;
        if (PressedElsewhere(input))
        {
            Blur();
            return;
        }
        Typing(input);
        blink += Time.UnscaledDeltaTime;
        Show();
    }

    private readonly List<PointerEvent> presses = new();

    private bool PressedElsewhere(InputState input)
    {
        input.CollectPointerEvents(presses);
        foreach (var e in presses)
            if (e.Down && Scene.Router.TopmostUi(e.Position, out _) != button) return true;
        return false;
    }

    private void Typing(InputState input)
    {
        foreach (char c in input.TypedText)
            if (Text.Length < MaxLength && (Accepts?.Invoke(c) ?? true)) Text += c;
        if (input.Consume(Key.Backspace) && Text.Length > 0) Text = Text[..^1];
        if (input.Consume(Key.Enter)) OnSubmit?.Invoke(Text);
        if (input.Consume(Key.Escape)) Blur();
        else if (input.Consume(Key.Tab)) Next()?.Focus();
    }

    /// <summary>The field after this one in the scene (the first after the last), among those on screen.</summary>
    private TextField? Next()
    {
        var fields = Scene.FindComponents<TextField>().Where(f => f.IsActiveAndEnabled).ToList();
        int i = fields.IndexOf(this);
        return fields.Count > 1 && i >= 0 ? fields[(i + 1) % fields.Count] : null;
    }

    private void Show()
    {
        if (Label is null) return;
        bool caret = Focused && (int)(blink / CaretBlinkSeconds) % 2 == 0;
        bool empty = Text.Length == 0 && !Focused;
        Label.Text = empty ? Placeholder : Text + (caret ? "|" : Focused ? " " : "");
        Label.Color = empty ? PlaceholderColor : TextColor;
        if (Frame is not null) Frame.Outline = Focused ? FocusOutline : Outline;
    }

    private static bool AnyFocused(Scene scene) => scene.FindComponents<TextField>().Any(f => f.Focused);
}

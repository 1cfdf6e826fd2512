namespace DrivingRange.Engine;

public enum TextAlign { Left, Center, Right }

/// <summary>Writes a text into <paramref name="into"/> (<see cref="Label.MaxWrittenLength"/> long) and returns its length.</summary>
public delegate int WriteText(Span<char> into);

/// <summary>A text on the interface. Setting the same text again costs nothing.</summary>
public sealed class Label : Component
{
    /// <summary>The room a <see cref="WriteText"/> is given.</summary>
    public const int MaxWrittenLength = 256;

    private string? text = "";
    private Func<string>? pending;
    private WriteText? pendingWrite;
    // A written text lives in these characters; its string is made only when someone asks for one.
    private char[] written = [];
    private int writtenLength;
    private bool isWritten;

    public string Text
    {
        get
        {
            Resolve();
            return text ??= new string(written, 0, writtenLength);
        }
        set
        {
            pending = null;
            pendingWrite = null;
            if (isWritten || (!ReferenceEquals(text, value) && text != value)) { text = value; Version++; }
            isWritten = false;
        }
    }

    /// <summary>The text's characters, as <see cref="Text"/> has them, without making a string of a written text.</summary>
    public ReadOnlySpan<char> Chars
    {
        get
        {
            Resolve();
            return isWritten ? written.AsSpan(0, writtenLength) : text.AsSpan();
        }
    }

    /// <summary>
    /// The text is made again by <paramref name="make"/> when it is next read (drawn), once however often it was asked
    /// for before: a value that changes many times a frame is formatted at most once a frame, and not at all unseen.
    /// </summary>
    public void TextFrom(Func<string> make)
    {
        pendingWrite = null;
        pending = make;
        Version++;
    }

    /// <summary>
    /// As <see cref="TextFrom(Func{string})"/>, with the text written into characters the label keeps: a value that
    /// changes all the time (a balance) is shown without making a string each time.
    /// </summary>
    public void TextFrom(WriteText write)
    {
        pending = null;
        pendingWrite = write;
        Version++;
    }

    private void Resolve()
    {
        if (pending is { } make)
        {
            pending = null;
            text = make();
            isWritten = false;
        }
        else if (pendingWrite is { } write)
        {
            pendingWrite = null;
            Span<char> into = stackalloc char[MaxWrittenLength];
            int length = Math.Clamp(write(into), 0, MaxWrittenLength);
            if (isWritten && into[..length].SequenceEqual(written.AsSpan(0, writtenLength))) return;
            if (written.Length < length) written = new char[Math.Max(length, 16)];
            into[..length].CopyTo(written);
            writtenLength = length;
            isWritten = true;
            text = null;
        }
    }

    /// <summary>Grows when the text changes, so the renderer can re-measure only then.</summary>
    public int Version { get; private set; }
    public float FontSize = 24f;
    public Color Color = Color.White;
    public Color Outline = Color.Clear;
    public TextAlign Align = TextAlign.Center;
    public bool Bold = true;
}

public enum FillMethod { None, Horizontal, Vertical, Radial }

/// <summary>A coloured picture on the interface: a named sprite (drawn by the renderer) or a rounded panel, with a fill amount for bars.</summary>
public sealed class Image : Component
{
    public string Sprite = "";
    public Color Color = Color.White;
    public float Roundness = 0.25f;
    public FillMethod Fill = FillMethod.None;
    public float FillAmount = 1f;
    public Color Outline = Color.Clear;
    public float OutlineWidth;
    /// <summary>Whether the picture stops a press from reaching what lies under it.</summary>
    public bool CatchesPointer
    {
        get => catchesPointer;
        set
        {
            if (!Changes(ref catchesPointer, value)) return;
            if (value) GameObject?.MarkInterface(true, false);
            NoteCatchingChange();
        }
    }

    private bool catchesPointer = true;

    // A picture that lets the pointer through is only laid out: a decoration that moves changes nothing under the pointer.
    internal override PointerRole PointerRole => catchesPointer ? PointerRole.Catches : PointerRole.Shapes;
}

/// <summary>Opacity of an element and everything under it; at 0 the group also stops catching the pointer.</summary>
public sealed class Fader : Component
{
    /// <summary>The opacity (this fader's times those above it) at or below which the group counts as hidden.</summary>
    public const float HiddenAlpha = 0.01f;

    private float alpha = 1f;
    private bool hiddenLetsPointerThrough = true;

    public float Alpha
    {
        get => alpha;
        set
        {
            if (alpha == value) return;
            float before = alpha;
            alpha = value;
            if (GameObject is not { HoldsInterface: true } go) return;
            // Faders under this one are hidden at opacities of their own: any change may carry one of them across.
            // Without any, a fade tells the pointer only when it crosses into or out of hidden, not every frame.
            if (go.HoldsFaderBelow) NoteInterfaceChange();
            else if (hiddenLetsPointerThrough)
            {
                float above = OpacityAbove(Transform.Parent);
                if ((above * before <= HiddenAlpha) != (above * value <= HiddenAlpha)) NoteInterfaceChange();
            }
        }
    }

    /// <summary>When faded out (alpha near 0), the group and everything under it let presses through to what lies below.</summary>
    public bool HiddenLetsPointerThrough
    {
        get => hiddenLetsPointerThrough;
        set { if (Changes(ref hiddenLetsPointerThrough, value)) NoteInterfaceChange(); }
    }

    internal override PointerRole PointerRole => PointerRole.Shapes;

    /// <summary>The opacity the faders above give, multiplied from the root down as the pointer's search does.</summary>
    private static float OpacityAbove(Transform? t)
    {
        if (t is null) return 1f;
        float above = OpacityAbove(t.Parent);
        return t.GameObject.GetComponent<Fader>() is { } f ? above * f.alpha : above;
    }
}

/// <summary>
/// A pressable element bound to an operation. The pointer resting on it lifts it a little, and pressing
/// gives it a short squash; the renderer reads both, and any <see cref="Beat"/> the game gives it, through
/// <see cref="VisualScale"/>. None of them moves where the button catches the pointer.
/// </summary>
public sealed class Button : Component
{
    public const float SquashTime = 0.15f;
    public const float SquashScale = 0.9f;
    /// <summary>How much bigger a button shows while the pointer rests on it.</summary>
    public const float HoverScale = 1.05f;

    public Action? OnClick;
    /// <summary>Told the pointer's place (canvas units) every frame a press that began on the button is held (a slider).</summary>
    public Action<System.Numerics.Vector2>? OnHold;

    public bool Interactable
    {
        get => interactable;
        set { if (Changes(ref interactable, value)) NoteCatchingChange(); }
    }

    private bool interactable = true;

    internal override PointerRole PointerRole => PointerRole.Catches;
    private float sinceClick = SquashTime;

    /// <summary>Whether the button gives its own squash when pressed (off when the game animates it otherwise).</summary>
    public bool Squash = true;
    /// <summary>Whether the button grows a little under the pointer (off for a text field).</summary>
    public bool Lifts = true;

    /// <summary>Whether the pointer rests on the button (set by the input routing).</summary>
    public bool Hovered { get; internal set; }

    /// <summary>A size the game animates the button's picture by (1 as laid out), such as a beat that draws the eye.</summary>
    public float Beat = 1f;

    public float VisualScale
    {
        get
        {
            float squash = !Squash || sinceClick >= SquashTime ? 1f : float.Lerp(SquashScale, 1f, Math.Clamp(sinceClick / SquashTime, 0f, 1f));
            return (Hovered && Interactable && Lifts ? squash * HoverScale : squash) * Beat;
        }
    }

    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        sinceClick = 0f;
        Wake();
        OnClick?.Invoke();
    }

    // Only the squash after a click moves; between clicks the button rests.
    protected internal override void Update()
    {
        if (sinceClick < SquashTime) sinceClick += Time.UnscaledDeltaTime;
        else Rest();
    }
}

/// <summary>
/// What an element or object tells when the pointer rests on it: a short text made when asked (its first line a
/// title), so it always says how things stand now. The input routing finds the hint of what lies under the pointer.
/// </summary>
public sealed class HoverHint : Component
{
    public Func<string>? Text;

    // A hint is found through the element under the pointer it lies on or above, which marks it as interface already.
    internal override PointerRole PointerRole => PointerRole.Shapes;
}

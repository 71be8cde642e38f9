using System.Numerics;
using Parvaz.Platform.Input;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Text;

namespace Parvaz.Platform.Ui;

/// <summary>
/// A line of text the player types into. It keeps the raw text in <see cref="Value"/> and shows it through its
/// <see cref="Display"/> label after <see cref="Prepare"/>, so that Persian is joined and ordered by the game's own
/// shaper. A press on it gives it the keyboard, a press anywhere else takes it away. Typing, the paste key,
/// Backspace, Delete, the arrows, Home and End edit at the caret; Enter submits.
/// </summary>
public sealed class TextField : Widget
{
    public Label? Display;
    /// <summary>Turns the raw text into the text drawn; none shows it as it is.</summary>
    public Func<string, string>? Prepare;
    /// <summary>The most characters the raw text may hold; 0 for no limit.</summary>
    public int MaxLength;
    /// <summary>Which characters typing or pasting may add; none takes every character that is not a control.</summary>
    public Func<char, bool>? Accepts;
    public Action<string>? Changed;
    public Action<string>? Submitted;
    /// <summary>The bar that marks the caret, drawn over the text; a plain one is made when none is given.</summary>
    public Widget? CaretBar;
    public Vector4 CaretColor = UiColor.White;
    /// <summary>Caret thickness in design pixels.</summary>
    public float CaretWidth = 2f;

    string value = "";
    int caret;
    double blinkFrom;
    string? measuredFor;
    int measuredCaret = -1;
    float measuredSize;
    float caretPx;

    public TextField() => CatchesPointer = true;

    public string Value
    {
        get => value;
        set
        {
            this.value = Clip(value ?? "");
            caret = this.value.Length;
            Show();
        }
    }

    /// <summary>The caret's place in the raw text: 0 before the first character.</summary>
    public int Caret
    {
        get => caret;
        set { caret = Math.Clamp(value, 0, this.value.Length); blinkFrom = Now; }
    }

    public bool IsFocused => Root?.Focused == this;

    double Now => Object.World?.Clock.RealTime ?? 0;

    bool RightToLeft => Display?.RightToLeft ?? false;

    /// <summary>Gives this field the keyboard, as a press on it would.</summary>
    public void Focus() => Root?.Router.Focus(this);

    internal void TookFocus() => blinkFrom = Now;

    string Clip(string s) => MaxLength > 0 && s.Length > MaxLength ? s[..MaxLength] : s;

    void Show()
    {
        if (Display != null) Display.Text = Prepare?.Invoke(value) ?? value;
        blinkFrom = Now;
    }

    void Edit(string next, int nextCaret)
    {
        if (next == value) { Caret = nextCaret; return; }
        value = next;
        caret = Math.Clamp(nextCaret, 0, value.Length);
        Show();
        Changed?.Invoke(value);
    }

    void Insert(string typed)
    {
        int room = MaxLength > 0 ? MaxLength - value.Length : int.MaxValue;
        if (room <= 0) return;
        var clean = new System.Text.StringBuilder(typed.Length);
        foreach (char c in typed)
            if (!char.IsControl(c) && (Accepts?.Invoke(c) ?? true)) clean.Append(c);
        if (clean.Length > room) clean.Length = room;
        if (clean.Length > 0 && char.IsHighSurrogate(clean[^1])) clean.Length--;
        if (clean.Length == 0) return;
        Edit(value.Insert(caret, clean.ToString()), caret + clean.Length);
    }

    internal void TakeKeys(InputState input)
    {
        var typed = input.Text;
        if (typed.Length > 0) Insert(typed);
        bool ctrl = input.IsHeld(Key.LeftControl) || input.IsHeld(Key.RightControl);
        var events = input.KeyEvents;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (!e.Down) continue;
            switch (e.Key)
            {
                case Key.Backspace when caret > 0:
                    int back = Step(caret, -1);
                    Edit(value.Remove(back, caret - back), back);
                    break;
                case Key.Delete when caret < value.Length:
                    Edit(value.Remove(caret, Step(caret, 1) - caret), caret);
                    break;
                // On a right-to-left line the left arrow goes on towards the text's end.
                case Key.Left: Caret = Step(caret, RightToLeft ? 1 : -1); break;
                case Key.Right: Caret = Step(caret, RightToLeft ? -1 : 1); break;
                case Key.Home: Caret = 0; break;
                case Key.End: Caret = value.Length; break;
                case Key.Enter when !e.Repeat: Submitted?.Invoke(value); break;
                case Key.V when ctrl && !e.Repeat:
                    var pasted = input.Clipboard?.Invoke();
                    if (!string.IsNullOrEmpty(pasted)) Insert(pasted.Replace('\n', ' '));
                    break;
            }
        }
    }

    /// <summary>One character on from a caret place, a surrogate pair counting as one.</summary>
    int Step(int from, int dir)
    {
        int to = Math.Clamp(from + dir, 0, value.Length);
        if (to > 0 && to < value.Length && char.IsLowSurrogate(value[to]) && char.IsHighSurrogate(value[to - 1])) to += dir;
        return Math.Clamp(to, 0, value.Length);
    }

    protected internal override void PointerDown(in PointerInfo p) => Caret = value.Length;

    /// <summary>Where the caret is drawn, in window pixels: after the shown width of the text before it.</summary>
    public float CaretX
    {
        get
        {
            if (Display?.Font is not { } font) return ScreenRect.X;
            float size = Display.FontSize * (Root?.Scale ?? 1f);
            if (!ReferenceEquals(measuredFor, value) || measuredCaret != caret || measuredSize != size)
            {
                (measuredFor, measuredCaret, measuredSize) = (value, caret, size);
                var before = value[..caret];
                caretPx = before.Length == 0 ? 0f
                    : TextLayout.Measure(font, Prepare?.Invoke(before) ?? before, size, 0f, RightToLeft, Display.LineSpacing).X;
            }
            var text = Display.TextRect;
            return RightToLeft ? text.Right - caretPx : text.X + caretPx;
        }
    }

    protected override void Awake()
    {
        if (CaretBar.Exists()) return;
        var o = new SceneObject("Caret");
        var bar = o.AddComponent<Sprite>();
        bar.Color = CaretColor;
        CaretBar = bar;
        Object.Add(o);
    }

    /// <summary>Places the caret over the text, once the text has been laid out, and blinks it while focused.</summary>
    protected internal override void OnLayout()
    {
        if (!CaretBar.Exists() || root == null) return;
        bool lit = IsFocused && Display.Exists() && (Now - blinkFrom) % 1.0 < 0.5;
        CaretBar!.Alpha = lit ? 1f : 0f;
        CaretBar.Depth = int.MaxValue;
        if (!lit) return;
        Display!.EnsureLayout(root, root.Pass);
        float scale = root.Scale;
        float x = MathF.Round(CaretX) / scale - Rect.X;
        float mid = (Display.TextRect.Height > 0f ? Display.TextRect.Center.Y : Display.ScreenRect.Center.Y) / scale - Rect.Y;
        float half = Display.FontSize * 0.5f;
        CaretBar.Left = Anchor.Start(x - CaretWidth * 0.5f);
        CaretBar.Right = Anchor.Start(x + CaretWidth * 0.5f);
        CaretBar.Top = Anchor.Start(mid - half);
        CaretBar.Bottom = Anchor.Start(mid + half);
    }
}

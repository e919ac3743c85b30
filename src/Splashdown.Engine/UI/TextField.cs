using System.Text;
using Splashdown.Engine.InputSystem;

namespace Splashdown.Engine.UI;

/// <summary>
/// A one-line field the player types into. Its button (a tap, or Enter on the focus ring) starts typing; Enter, Esc
/// or a press elsewhere ends it. Typed characters go in up to <see cref="MaxLength"/> and only those
/// <see cref="Accepts"/> allows; Backspace takes the last one out. Empty and idle, it shows its placeholder.
/// </summary>
public sealed class TextField : UiComponent
{
    private const string Caret = "|";

    private readonly StringBuilder _text = new();
    private int _length;

    public Label? label;
    public string placeholder = "";
    /// <summary>The most characters (Unicode scalar values) the field holds.</summary>
    public int MaxLength { get; set; } = 16;
    /// <summary>Which characters may be typed; every one when unset.</summary>
    public Func<Rune, bool>? Accepts { get; set; }

    public bool Editing { get; private set; }

    public string Text
    {
        get => _text.ToString();
        set
        {
            _text.Clear();
            _length = 0;
            foreach (var rune in value.EnumerateRunes()) Append(rune);
            Show();
        }
    }

    protected internal override void OnCreate() => GetComponent<Button>()?.OnClick.AddListener(StartEditing);

    protected internal override void OnEnabled() => Show();

    protected internal override void OnDisabled() => StopEditing();

    public void StartEditing()
    {
        Editing = true;
        World.Get<TextEntry>().Active = this;
        Show();
    }

    public void StopEditing()
    {
        if (!Editing) return;
        Editing = false;
        var entry = World.Get<TextEntry>();
        if (ReferenceEquals(entry.Active, this)) entry.Active = null;
        Show();
    }

    protected internal override void OnUpdate()
    {
        if (!Editing) return;
        ref var input = ref World.Input;
        if (input.IsKeyFirstPressed(Key.Enter) || input.IsKeyFirstPressed(Key.Escape)
            || (input.PrimaryPressed && !Rect.ScreenBounds.Contains(input.PointerPosition)))
        {
            StopEditing();
            return;
        }
        bool changed = false;
        if (input.IsKeyPressed(Key.Backspace) && _text.Length > 0)
        {
            // the last character, a pair of surrogates being one
            int cut = _text.Length >= 2 && char.IsLowSurrogate(_text[^1]) && char.IsHighSurrogate(_text[^2]) ? 2 : 1;
            _text.Length -= cut;
            _length--;
            changed = true;
        }
        for (int i = 0; i < input.Typed.Count; i++)
            if (Rune.TryCreate(input.Typed[i], out var rune)) changed |= Append(rune);
        if (changed) Show();
    }

    private bool Append(Rune rune)
    {
        if (_length >= MaxLength || Rune.IsControl(rune) || (Accepts != null && !Accepts(rune))) return false;
        _text.Append(rune.ToString());
        _length++;
        return true;
    }

    private void Show()
    {
        if (label == null) return;
        label.Text = Editing ? _text + Caret : _text.Length > 0 ? _text.ToString() : placeholder;
    }
}

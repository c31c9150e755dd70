namespace Engine.UI;

/// <summary>A line around the outside of each letter.</summary>
public readonly record struct TextOutline(Color Color, float Width);

/// <summary>A copy of the text behind it, this far below.</summary>
public readonly record struct TextShadow(Color Color, float Drop);

/// <summary>The text of a term with its placeholders filled, as made in a language, for <see cref="Label.Show"/>.</summary>
public readonly record struct BoundText(string Term, object?[] Arguments, string Text, string Language);

/// <summary>
/// Shows a text. Where its node has no size it takes the text's. With <see cref="Markup"/> it reads the tags
/// <c>&lt;color=#RRGGBB[AA]&gt;</c>, <c>&lt;size=N&gt;</c> and <c>&lt;b&gt;</c>, and draws <c>#name#</c> as
/// one of the <see cref="Icons"/>.
/// </summary>
public sealed partial class Label : Graphic
{
    private string _text;
    private object?[] _arguments = [];
    private string? _language;

    static Label() =>
        Terms.Changed += () => Stage.Root.GetAllInChildren<Label>(includeInactive: true).ForEach(label => label.FollowLanguage());

    public Label(string text = "", float fontSize = 36, Font? font = null)
    {
        (_text, FontSize, Font) = (text, fontSize, font ?? Font.Regular);
        TakesHits = false;
    }

    /// <summary>The pictures that a text can show, by their lower-case names.</summary>
    public static Dictionary<string, Func<Sprite?>> Icons { get; } = [];

    /// <summary>The text with its tags. Setting it ends the binding to a <see cref="Term"/>.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get => _text;
        set
        {
            Term = null;
            SetShape(ref _text, value ?? "");
        }
    }

    /// <summary>The term that the text follows through changes of language.</summary>
    public string? Term { get; private set; }

    /// <summary>What is done to the term's text before it is shown, such as putting it in capitals.</summary>
    public Func<string, string>? Modifier
    {
        get;
        set
        {
            field = value;
            if (Term is not null)
            {
                Bind(Term, _arguments);
            }
        }
    }

    public Font Font
    {
        get;
        set => SetShape(ref field, value);
    }

    public float FontSize
    {
        get;
        set => SetShape(ref field, value);
    }

    /// <summary>Best fit: when above 0, a text that is too large for its rectangle shrinks as far as this size.</summary>
    public float MinFontSize
    {
        get;
        set => SetShape(ref field, value);
    }

    /// <summary>Whether a line that is too long goes on in the next.</summary>
    public bool Wrap
    {
        get;
        set => SetShape(ref field, value);
    } = true;

    /// <summary>Where the text lies in the rectangle, as an <see cref="Anchor"/>.</summary>
    public Vector2 Alignment
    {
        get;
        set => SetShape(ref field, value);
    } = Anchor.Center;

    /// <summary>The distance between lines, as a multiple of the usual one.</summary>
    public float LineSpacing
    {
        get;
        set => SetShape(ref field, value);
    } = 1;

    /// <summary>Whether tags are read. Switch it off for whatever a player has typed.</summary>
    public bool Markup
    {
        get;
        set => SetShape(ref field, value);
    } = true;

    public TextOutline Outline
    {
        get;
        set => SetVisible(ref field, value);
    }

    public TextShadow Shadow
    {
        get;
        set => SetVisible(ref field, value);
    }

    /// <summary>Shows the text of a term with its placeholders filled, in whichever language is current.</summary>
    public Label Bind(string term, params object?[] arguments) => Show(Prepare(term, arguments));

    /// <summary>
    /// The text that <see cref="Bind"/> would show now, made ahead for a text that changes in the middle of an animation,
    /// where making it then would be garbage; <see cref="Show"/> shows it.
    /// </summary>
    public BoundText Prepare(string term, params object?[] arguments)
    {
        string text = Terms.Format(term, arguments);
        return new BoundText(term, arguments, Modifier?.Invoke(text) ?? text, Terms.Language);
    }

    /// <summary>Shows a text made ahead, or binds its term again if the language has changed since.</summary>
    public Label Show(in BoundText bound)
    {
        if (bound.Language != Terms.Language)
        {
            return Bind(bound.Term, bound.Arguments);
        }

        (Term, _arguments, _language) = (bound.Term, bound.Arguments, bound.Language);
        SetShape(ref _text, bound.Text);
        return this;
    }

    protected override void OnCreated() => FollowLanguage();

    protected override void OnDestroyed() => _picture.Dispose();

    private void FollowLanguage()
    {
        if (Term is not null && _language != Terms.Language)
        {
            Bind(Term, _arguments);
        }
    }
}

/*
 * Throws away the node's children and draws the whole text again when the text or colour is set or
 * the component is enabled. While it is not running, new values are only stored until a later
 * rebuild. The public fields trigger nothing, so set them before the text.
 */
namespace Game.Framework;

public enum ArtTextAlign
{
    Center,
    Left,
    Right,
}

/// <summary>The picture of one character.</summary>
public sealed record ArtCharacter(Sprite? sprite, char character);

/// <summary>Draws a text with one picture for each character. A character without a picture leaves a gap.</summary>
public sealed class ArtText : Component
{
    public ArtTextAlign align;
    public float gapX;
    public ArtCharacter[] artChars = [];

    private string mText = "";
    private Color mTextColor = Color.White;

    public string text
    {
        get => mText;
        set
        {
            if (SetVisible(ref mText, value))
                Rebuild();
        }
    }

    public Color textColor
    {
        get => mTextColor;
        set
        {
            mTextColor = value;
            Rebuild();
        }
    }

    protected override void OnEnabled() => Rebuild();

    private void Rebuild()
    {
        if (!IsRunning)
            return;

        Node.DestroyChildren();
        foreach (var (i, character) in mText.Index())
        {
            if (Array.Find(artChars, art => art.character == character) is not { sprite: { } sprite })
                continue;

            float width = sprite.Size.X;
            // Measures the row as if each character were as wide as this one. Three characters of
            // width 20 with a gap of 2 make 64, so centred ones sit at -22, 0 and 22.
            float total = (width + gapX) * mText.Length - gapX;
            float start = align switch { ArtTextAlign.Left => 0, ArtTextAlign.Right => -total, _ => -total / 2 };
            var glyph = Node.AddChild(new Image(sprite) { Color = mTextColor, TakesHits = false }.Named("artChar"));
            glyph.Node.LocalPosition = new Vector3(start + (i + 0.5f) * width + gapX * i, 0, 0);
        }
    }
}

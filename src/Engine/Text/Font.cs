namespace Engine.UI;

/// <summary>A typeface with its fallback. A file is read only when a character first needs it.</summary>
public sealed class Font
{
    private static readonly FontFace BoldFallback = new("NotoSansCJK-Bold.otf");

    private readonly FontFace _face;
    private readonly FontFace _fallback;

    private Font(FontFace face, FontFace fallback)
    {
        _face = face;
        _fallback = fallback;
    }

    public static Font Regular { get; } = new(new FontFace("Nunito-SemiBold.ttf"), new FontFace("NotoSansCJK-Regular.otf"));

    public static Font Bold { get; } = new(new FontFace("Nunito-ExtraBold.ttf"), BoldFallback);

    internal static IEnumerable<string> FilePaths =>
        new[] { Regular, Bold }.SelectMany(font => new[] { font._face, font._fallback }).Select(face => face.FilePath);

    /// <summary>
    /// The face whose metrics place the lines, whichever face draws a character. A damaged file gives way to the other weight,
    /// since the fallback holds only the scripts that ours lack.
    /// </summary>
    internal FontFace Face => _face.IsSound ? _face : (this == Regular ? Bold : Regular)._face;

    internal Font Bolder => this == Regular ? Bold : this;

    /// <summary>The font that stands in for a named one. Ours cover every offered script, so only the weight matters.</summary>
    public static Font Named(string name) => name.EndsWith("Bold", StringComparison.Ordinal) ? Bold : Regular;

    public bool Covers(int codePoint) => Face.Covers(codePoint) || _fallback.Covers(codePoint);

    internal FontFace FaceFor(int codePoint) => Face.Covers(codePoint) || !_fallback.Covers(codePoint) ? Face : _fallback;
}

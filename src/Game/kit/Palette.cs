namespace Game.Kit;

/// <summary>Every colour of the interface, by its role.</summary>
public static class Palette
{
    public static readonly Color Felt = Color.Hex(0x1F7A55);
    public static readonly Color FeltEdge = Color.Hex(0x0C3F2C);

    /// <summary>Bars and panels that lie on the table.</summary>
    public static readonly Color Bar = Color.Hex(0x06251A, 0.6f);

    /// <summary>What dims the table behind a dialog.</summary>
    public static readonly Color Scrim = Color.Hex(0x03130D, 0.66f);

    /// <summary>What hides the table behind a scene that has no paper of its own.</summary>
    public static readonly Color DeepScrim = Color.Hex(0x03130D, 0.88f);

    public static readonly Color Paper = Color.Hex(0xFFFDF7);
    public static readonly Color Inset = Color.Hex(0xF3EDDF);

    /// <summary>Dividers, outlines and empty tracks on paper.</summary>
    public static readonly Color Line = Color.Hex(0xDDD4BF);

    public static readonly Color Ink = Color.Hex(0x1D2330);

    /// <summary>A shade darker than it would have to be on paper, so that it also reads on inset areas.</summary>
    public static readonly Color QuietInk = Color.Hex(0x616B7A);

    /// <summary>Text and icons on the table and on coloured controls.</summary>
    public static readonly Color Light = Color.White;
    public static readonly Color QuietLight = Color.Hex(0xD3E6DC);

    public static readonly Color Danger = Color.Hex(0xC8202F);
    public static readonly Color Main = Color.Hex(0x1E8E5A);

    /// <summary>The main colour, dark enough for text on paper.</summary>
    public static readonly Color MainInk = Color.Hex(0x14734A);

    /// <summary>The ground of something chosen or done.</summary>
    public static readonly Color MainTint = Color.Hex(0xDCF0E2);

    public static readonly Color Gold = Color.Hex(0xF2B632);
    public static readonly Color GoldShade = Color.Hex(0xE89F17);

    /// <summary>Gold, dark enough for text on paper.</summary>
    public static readonly Color GoldInk = Color.Hex(0x8A5A00);

    /// <summary>The ground of a reward that is waiting.</summary>
    public static readonly Color GoldTint = Color.Hex(0xFDF0CB);

    public static readonly Color Video = Color.Hex(0x3B7DDD);

    /// <summary>A button that waits for a typed confirmation, before and after it has been given.</summary>
    public static readonly Color Unarmed = Color.Hex(0xD8D8D8);
    public static readonly Color Armed = Color.Hex(0x297CF3);

    public static readonly BoxShadow SoftShadow = new(Color.Black.WithAlpha(0.2f), Blur: 10, Drop: 4);
    public static readonly BoxShadow DeepShadow = new(Color.Black.WithAlpha(0.42f), Blur: 44, Drop: 16);

    /// <summary>The faint edge that sets a bar off from any table.</summary>
    public static readonly BoxBorder BarEdge = new(Light.WithAlpha(0.12f), Width: 2);

    public static Color Darker(this Color color, float by) => Color.Lerp(color, Color.Black.WithAlpha(color.A), by);

    public static Color Lighter(this Color color, float by) => Color.Lerp(color, Color.White.WithAlpha(color.A), by);
}

namespace Game.Kit;

/// <summary>The font sizes, in canvas units.</summary>
public static class TypeScale
{
    /// <summary>Marks and badges, and the least that a long translation shrinks to.</summary>
    public const float Tiny = 22;
    public const float Caption = 30;
    public const float Body = 36;
    public const float Heading = 44;
    public const float Title = 60;

    /// <summary>The one big word or number of a celebration.</summary>
    public const float Display = 108;
}

/// <summary>Gaps and margins, in canvas units.</summary>
public static class Space
{
    public const float S = 12;
    public const float M = 24;
    public const float L = 36;
    public const float XL = 48;
}

/// <summary>The sizes that controls share, in canvas units.</summary>
public static class Sizes
{
    public const float Corner = 24;

    /// <summary>A radius that makes any box a pill or a disc.</summary>
    public const float Round = 9999;

    /// <summary>The least height of anything that is clicked.</summary>
    public const float Control = 88;
    public const float Button = 104;
    public const float Icon = 48;
}

namespace Game.Plinth;

/// <summary>A group's value is the edge of its pages in pixels.</summary>
public enum DynamicAtlasGroup
{
    Size_1024 = 1024,
}

/// <summary>Receives a page and the picture's part of it; no page when the picture was refused.</summary>
public delegate void OnCallBackTexRect(Sprite? texture, Rect rect);

/// <summary>Called only when the picture was refused, with null.</summary>
public delegate void OnCallBackSprite(Sprite? sprite);

/// <summary>Pixels of a page, from its bottom left.</summary>
public readonly record struct IntegerRectangle(int x, int y, int width, int height)
{
    public int Right => x + width;
    public int Top => y + height;

    public bool Holds(int w, int h) => width >= w && height >= h;

    public bool Contains(IntegerRectangle other) => other.x >= x && other.y >= y && other.Right <= Right && other.Top <= Top;
}

/// <summary>One stored picture. Its parts of the page are in fractions.</summary>
public sealed class SaveTextureData
{
    public int texIndex = -1;
    public int referenceCount;
    public RenderTexture? texture;
    public Rect uv_rect;

    /// <summary>The picture with its padding, in pixels.</summary>
    public IntegerRectangle used_area;

    /// <summary>The same as <see cref="used_area"/>: what a removal clears.</summary>
    public Rect clear_vector;
}

/// <summary>A request that waits for its picture to be copied.</summary>
public sealed class GetTextureData
{
    public string name = "";
    public OnCallBackTexRect? callback;
    public OnCallBackSprite? getSpriteCallBack;
}

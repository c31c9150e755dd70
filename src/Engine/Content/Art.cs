namespace Engine;

/// <summary>The built-in pictures: content/art/icons/undo.svg is "icons/undo".</summary>
public static class Art
{
    public static bool Has(string name) => Content.Pictures.Contains(name);

    /// <summary>The picture of that name. A missing one is a fault of the content, so it is logged as an error.</summary>
    public static Sprite? Get(string name)
    {
        if (!Has(name))
        {
            EngineLog.ErrorOnce($"There is no picture \"{name}\".");
        }

        return Content.Pictures.Load<Sprite>(name);
    }
}

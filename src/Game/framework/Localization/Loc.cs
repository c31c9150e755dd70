namespace Game.Framework;

/// <summary>Texts in the player's language.</summary>
public static class Loc
{
    /// <summary>The term's translation, or the term itself when it has none.</summary>
    public static string Get(string key) => LocalizationMgr.S.GetText(key);

    /// <summary>The term's translation with its numbered placeholders filled in.</summary>
    public static string Format(string key, params ReadOnlySpan<object?> arguments) => Terms.Format(key, arguments);
}

/// <summary>Asks the term tables, and decides what a missing translation shows.</summary>
public sealed class LocalizationMgr : TSingleton<LocalizationMgr>
{
    public string GetText(string key) => Terms.Find(key) is { Length: > 0 } text ? text : key;
}

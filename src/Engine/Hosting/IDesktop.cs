namespace Engine;

/// <summary>What the game may ask of the desktop around it.</summary>
public interface IDesktop
{
    string Clipboard { get; set; }

    /// <summary>Hands a web or mail address to the system; false if nothing takes it.</summary>
    bool Open(string address);

    /// <summary>Shows a notification outside the window; false where there is no way to.</summary>
    bool Notify(string title, string body) => false;
}

/// <summary>Stands in where there is no window: a private clipboard, and a list of what would have been opened.</summary>
public sealed class NoDesktop : IDesktop
{
    public string Clipboard { get; set; } = "";

    public List<string> Opened { get; } = [];

    public bool Open(string address)
    {
        Opened.Add(address);
        return true;
    }
}

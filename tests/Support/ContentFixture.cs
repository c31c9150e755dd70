namespace Game.Tests;

/// <summary>A small content folder of a test's own, and the real Packer to pack it.</summary>
public sealed class ContentFixture : IDisposable
{
    private readonly TempFolder _folder = new();

    /// <summary>Its path contains the marker of enciphered bundles, as an install's may.</summary>
    public string Output => _folder["datasets"];

    public static string Svg(string body, string attributes = "") =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 20" {attributes}>{body}</svg>""";

    public string PathOf(string source) => Path.Combine(_folder["content"], source);

    public void Write(string source, string text)
    {
        new FileInfo(PathOf(source)).Directory?.Create();
        File.WriteAllText(PathOf(source), text);
    }

    /// <summary>Checks the outcome, and returns what the Packer printed.</summary>
    public string Pack(bool succeeds = true)
    {
        string assembly = Path.Combine(Repository.OutputOf("tools/Packer"), "Packer");
        using var packer = ChildProcess.Start(assembly, ["pack", _folder["content"], Output, _folder["cache"]]);
        string printed = packer.StandardError.ReadToEnd() + packer.StandardOutput.ReadToEnd();
        packer.WaitForExit();
        Assert.True(packer.ExitCode == (succeeds ? 0 : 1), printed);
        return printed;
    }

    public void Dispose() => _folder.Dispose();
}

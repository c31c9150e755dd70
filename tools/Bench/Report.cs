namespace Bench;

/// <summary>Prints figures, each beside its target where it has one. Times mean little across machines; ratios do.</summary>
internal sealed class Report
{
    public bool AllMet { get; private set; } = true;

    public void Heading(string text) => Console.WriteLine($"{Environment.NewLine}{text}");

    public void Figure(string name, double value, string unit, double? atMost = null)
    {
        var met = !(value > atMost);
        AllMet &= met;
        var verdict = atMost is null ? "" : FormattableString.Invariant($"at most {atMost}: {(met ? "met" : "MISSED")}");
        Console.WriteLine(FormattableString.Invariant($"  {name,-44}{value,10:0.###} {unit,-8}{verdict}").TrimEnd());
    }
}

/*
 * Ranks candidate deals for each suit mode, fills the seed lists with ones the solver wins, and
 * writes the lists with their winning lines. A mode's lists draw in turn from one DealPool, and
 * their text waits in memory, keyed by path. A list that cannot be filled throws, which ends the
 * run before the first write.
 */
using System.Globalization;
using DealGrader;
using Game.CardGame.Spider;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
int threads = Environment.ProcessorCount;
bool understood = args is []
    || (args is ["--threads", var count] && int.TryParse(count, out threads) && threads is > 0 and <= 512);
if (!understood || !File.Exists("Spider.slnx"))
{
    Console.Error.WriteLine("Makes the seed lists and their winning lines again. Run it in the repository's root:");
    Console.Error.WriteLine("  dotnet run --project tools/DealGrader -c Release [-- --threads N]");
    return 2;
}

Console.WriteLine("| List | Deals | Plain player wins | Links it makes | Positions searched | Moves in the line |");
Console.WriteLine("|---|--:|--:|--:|--:|--:|");
Dictionary<string, IEnumerable<string>> files = [];
foreach (var lists in SeedList.All.GroupBy(list => list.Mode))
{
    // The pool remembers the seeds it gave out, so two one-suit lists with the same band, 10..30,
    // still get different deals.
    var pool = new DealPool(lists.Key, threads);
    List<ProvenDeal> proven = [];
    foreach (var list in lists)
    {
        var deals = pool.Take(list);
        proven.AddRange(deals);
        // 200 deals make 20 lines of ten seeds, and 31 make four; each line ends in a comma.
        files[$"content/bundles/{list.Bundle}/{list.Name}.txt"] =
            deals.Select(deal => deal.Seed).Chunk(10).Select(seeds => string.Join(',', seeds) + ",");
        Report(list, deals);
    }

    files[$"tools/DealGrader/Lines/{lists.Key.ToGameType()}.txt"] =
        proven.OrderBy(deal => deal.Seed).Select(deal => WinningLines.Format(deal.Seed, deal.Solution.Line));
}

// Nothing is written until everything is made, so that the lists and their proofs never part.
foreach (var (path, lines) in files)
{
    new FileInfo(path).Directory?.Create();
    File.WriteAllText(path, string.Concat(lines.Select(line => line + "\n")));
}

return 0;

// The slice drops a prefix by length alone, so a shorter bundle path would throw.
static void Report(SeedList list, List<ProvenDeal> deals) => Console.WriteLine(
    $"| {list.Bundle["datas/spider/".Length..]}/{list.Name} | {deals.Count} "
    + $"| {deals.Average(deal => deal.Grade.Wins):0.0%} | {deals.Average(deal => deal.Grade.Progress):0%} "
    + $"| {deals.Average(deal => deal.Solution.Effort):N0} | {deals.Average(deal => deal.Solution.Line.Length):0} |");

/*
 * Lays out the debug panel as one sheet: a row of read-outs, a row pairing two seed fields with
 * their buttons, and a four-column grid of tools. The labels and fields exist as soon as the
 * object does, so the handlers in the class's other half can read and write them directly.
 */
using static Game.Features.TesterViews;

namespace Game.Features;

public sealed partial class DebugGameUI
{
    private readonly Label txtMagicDebug = Note();
    private readonly Label txtGameMode = Note();
    private readonly Label txtDifficuly = Note();
    private readonly TextField inputGameID = Input().Tall(Sizes.Control);
    private readonly TextField inputGameSeed = Input().Tall(Sizes.Control);

    /// <summary>
    /// Face up flips its flag through an exclusive or with "a table exists", so without a table the
    /// press changes nothing.
    /// </summary>
    protected override Node Build() => Sheet(
        EvenRow(Space.S, txtGameMode, txtDifficuly, txtMagicDebug),
        Row(Space.S,
            inputGameID.Wide(1).Growing(), Tool("Log id", LogGameSeed),
            inputGameSeed.Wide(1).Growing(), Tool("Play seed", PlayInputSeed)),
        Grid(4, Space.S,
            Tool("Mode", SwitchGameMode),
            Tool("Difficulty", SwitchDifficulty),
            Tool("Debug magic", () => bDebugMagic = !bDebugMagic),
            Tool("Face up", () => bShowFaceUp ^= GameMgr.S.playingTableUI != null),
            Tool("One step", PlayOneStep),
            Tool("Many steps", () => bAutoRun &= CanStep),
            Tool("Auto run", ToggleAutoRun),
            Tool("Use magic", () => GameMgr.S.playingTableUI?.Magic()),
            Tool("New page", ReplacePage),
            Tool("Generate", PlayGenerated),
            Tool("Hide", Close))).Node;
}

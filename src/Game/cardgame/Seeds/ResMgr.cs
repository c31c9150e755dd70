namespace Game.CardGame;

/// <summary>The card table's bundles: seed lists and theme pictures.</summary>
public sealed class ResMgr : BundleCache<ResMgr>;

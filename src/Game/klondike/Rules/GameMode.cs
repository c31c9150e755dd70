namespace Game.CardGame.Solitaire;

/// <summary>The draw mode of a Klondike round.</summary>
public enum GameMode { Draw1Card, Draw3Cards }

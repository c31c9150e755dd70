/*
 * Draws a level's trophy from two pictures, cup and plinth, on a 240 by 300 node scaled by 0.32,
 * so about 77 by 96 in its parent.
 */
namespace Game.Features;

// TODO: stands in for the real class.
public sealed class ButtonTrophy : Component
{
    private readonly Image _cup = Picture(null, 240, 300);
    private readonly Image _plinth = Picture(null, 240, 300);

    public void SetData(int level) =>
        (_cup.Sprite, _plinth.Sprite) = (DataMgr.S.player.GetTrophyBaseByLevel(level), DataMgr.S.player.GetTrophyTitleByLevel(level));

    protected override Node Build() => new Node().Sized(240, 300).Scaled(0.32f).With(_cup, _plinth);
}

/*
 * Checks the animations that follow a win, whether they play out, are skipped or are stopped, and
 * the models and clips they are made of. Tests on the table go through StartWin, which returns
 * once a win animation is playing, so their waits are counted from that moment. The tests of card
 * textures and clips build their own nodes and need no round. A theme is chosen by its index in
 * Themes, the list shared by the running game.
 */
using Game.Ani3D;
using Game.CardGame;
using Game.CardGame.Spider;

namespace Game.Tests;

public class WinAnimationTests
{
    /// <summary>
    /// Passed together, so that a test need not know under which of the two tags a theme's win
    /// runs.
    /// </summary>
    private static readonly string[] WinTags = [AnimationTag.Win, AnimationTag.Win3D];

    private static AnimationTheme[] Themes => CardGame.DataMgr.S.cardGameDefines.winAnimationThemes;

    [Fact]
    public void Every_win_animation_ends_with_the_cards_folded_whether_it_plays_out_or_is_skipped() => Sandbox.Run(pilot =>
    {
        pilot.StartBareTable();
        var director = pilot.Table.animationDirector;
        foreach (var (index, theme) in Themes.Index())
        {
            StartWin(pilot, index);
            // The win must still be playing after this time, 3 seconds for a fall and 3.5 for the
            // others, which sets a least length for each theme.
            pilot.Wait(theme.aniType == AnimationTheme.EAniType.Fall ? 3 : 3.5);
            Assert.True(director.controller.CheckAnimationPlaying(WinTags), $"{theme.id} is too short");
            pilot.WaitForRest();
            pilot.AssertTableMatchesModel(theme.id);

            // The second run is cancelled after 0.3 seconds and must reach the same final table
            // within a fixed 3 seconds.
            StartWin(pilot, index);
            pilot.Wait(0.3);
            director.CancelSpecifiedAnimations(WinTags);
            pilot.Wait(3);
            pilot.AssertTableMatchesModel($"{theme.id}, skipped");
        }
    });

    [Fact]
    public void A_3D_win_stopped_while_the_cards_leave_moves_them_no_further() => Sandbox.Run(pilot =>
    {
        pilot.StartBareTable();
        var controller = pilot.Table.animationDirector.controller;
        foreach (var fade in new[] { AnimationTheme.EFadeType.Up, AnimationTheme.EFadeType.Fly, AnimationTheme.EFadeType.Rotation })
        {
            StartWin(pilot, Array.FindIndex(Themes, theme => theme.aniType == AnimationTheme.EAniType.Ani3D && theme.fadeType == fade));
            pilot.Wait(0.3);
            // Makes sure that a custom 3D animation is really running. Without one, cards that
            // stay still would prove nothing.
            var cards = controller.TokenOf(AnimationTag.Win3D)?.CustomAnimation is not null
                ? pilot.Table.realCardUIs.Select(card => card.Node).ToList()
                : throw new InvalidOperationException($"No 3D win with the fade {fade}");
            controller.DropAll();
            // Read straight after DropAll, with no time stepped between, so any later movement
            // shows as a difference.
            var places = cards.ConvertAll(node => (node.Position, node.LocalScale));
            pilot.Wait(1);
            Assert.Equal(places, cards.ConvertAll(node => (node.Position, node.LocalScale)));
        }
    });

    [Fact]
    public void A_model_without_a_clip_player_ends_at_once() => Sandbox.Run(pilot =>
    {
        pilot.StartBareTable();
        var index = Array.FindIndex(Themes, theme => theme is { fbx: not null, fadeType: AnimationTheme.EFadeType.Null });
        // Changes the theme object itself, and must come before StartWin so that the win builds
        // its model from this bare node.
        Themes[index].fbx = () => new Node();
        StartWin(pilot, index);
        pilot.Wait(0.2);
        Assert.False(pilot.Table.animationDirector.controller.CheckAnimationPlaying(WinTags));
    });

    [Fact]
    public void A_model_finds_its_cards_by_name_and_wears_only_the_suits_that_were_dealt() => Sandbox.Run(pilot =>
    {
        var (face, back) = (new Quad().Named("Z"), new Quad().Named("F"));
        // The quads lie two levels below the node that bears the card's name, so they are found
        // only by a search through the descendants.
        var model = new Node().With(new Node("Heart_15").With(new Node().With(face, back)));
        model.Add(new Animation3D()).InitAniEnv(null, null);

        // With one suit, the second deck's two of hearts shows the two of spades.
        Assert.Equal((Animation3D.GetRTOffset(1), Animation3D.GetRTOffset(52)), (face.Uv.Min, back.Uv.Min));
    });

    [Fact]
    public void Every_clip_spreads_52_cards_out_and_stacks_them_again() => Sandbox.Run(pilot =>
    {
        var cards = Enumerable.Range(0, Card.DeckSize).Select(_ => new CardUI(isUseUI: true)).ToList();
        var player = WinClip.NewPlayer().Stretched().With(new WinClipStage().With(cards));
        Stage.Add(new Canvas().With(player));
        // Themes whose resource is not a clip are passed over. The same 52 cards serve every clip
        // in turn.
        foreach (var clip in WinAnimations.CreateThemes().Select(theme => theme.resource).OfType<Clip>())
        {
            player.PlayWinClip(clip);
            pilot.Wait(clip.Length / 2);
            // Halfway through, no two cards may share a position, and at least 48 of the 52 must
            // touch the player's area, so up to four may be outside it.
            Assert.True(cards.Select(card => card.Node.Position).Distinct().Count() == cards.Count, clip.Name);
            Assert.True(cards.Count(card => card.Node.WorldRect.Overlaps(player.Node.WorldRect)) >= 48, clip.Name);
            // Goes 0.1 seconds past the end, when each card must lie within 0.01 of the origin,
            // face up.
            pilot.Wait(clip.Length / 2 + 0.1);
            Assert.All(cards,
                card => Assert.True(card.Node.Position.Length() < 0.01f && card.GetCurrentUIStatus().faceUp, clip.Name));
        }
    });

    private static void StartWin(Pilot pilot, int theme)
    {
        pilot.ShowDeal(GameMode.FourSuit, 1);
        pilot.Table.TestWinDirectly();
        // Must be set before the wait, which runs the game until the win appears.
        ServiceLocator.ThemeService.SetSpecifiedAnimationIndex(theme);
        pilot.WaitUntil(() => pilot.Table.animationDirector.controller.CheckAnimationPlaying(WinTags));
    }
}

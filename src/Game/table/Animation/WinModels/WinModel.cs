using Game.CardGame;
using static Game.CardGame.AnimationTheme;

namespace Game.Ani3D;

/// <summary>Where one of a model's 104 cards is at a time. The view reaches about 540 units along its shorter side.</summary>
public delegate SolidPose Sculpture(int index, float time);

/// <summary>A card in space. Unturned it faces the viewer, who looks along positive z.</summary>
public readonly record struct SolidPose(Vector3 Place, Quaternion Turn, float Scale = 1)
{
    /// <summary>A card that stands that far from the centre toward the viewer, facing outward.</summary>
    public static SolidPose Out(float distance, float scale = 1) => new(new Vector3(0, 0, -distance), Quaternion.Identity, scale);

    /// <summary>Swings the card about the centre: by degrees about z, then x, then y.</summary>
    public SolidPose Swung(float x = 0, float y = 0, float z = 0)
    {
        var swing = new Vector3(x, y, z).ToRotation();
        return new(Vector3.Transform(Place, swing), swing * Turn, Scale);
    }

    /// <summary>Scales the card and its distance from the centre alike.</summary>
    public SolidPose Zoomed(float factor) => new(Place * factor, Turn, Scale * factor);

    public SolidPose Shifted(float x = 0, float y = 0, float z = 0) => this with { Place = Place + new Vector3(x, y, z) };
}

/// <summary>Builds the models of the 3D win animations: 104 two-sided cards that form a sculpture and end in one stack.</summary>
public static class WinModel
{
    public const int Cards = 2 * Card.DeckSize;

    private const float Length = 5.4f;
    private const float Flight = 0.7f;
    private const float Stagger = 0.5f;

    /// <summary>The stage's cameras have long lenses; stretching the depth gives the perspective of a wide one.</summary>
    private const float DepthStretch = 3;

    private static readonly Vector2 CardSize = new(120, 168);

    /// <param name="fade">How the table's widgets have left, and so where the model's cards come from.</param>
    public static Node Of(string name, Sculpture sculpture, EFadeType fade)
    {
        var model = new Node(name) { LocalScale = new Vector3(1, 1, DepthStretch) };
        var cards = Enumerable.Range(0, Cards).Select(i => model.AddChild(NewCard(i))).ToArray();
        var clip = new Clip(Animation3D.StateName, Length).Drive("", (_, time) =>
        {
            for (var i = 0; i < Cards; i++)
            {
                var pose = PoseOf(i, sculpture, fade, time);
                (cards[i].LocalPosition, cards[i].LocalRotation, cards[i].LocalScale) =
                    (pose.Place, pose.Turn, new Vector3(pose.Scale));
            }
        });
        clip.At<Ani3DTestMono>(Flight + Stagger, stage => stage.FireConfetti());
        clip.Sample(model, 0);
        return model.Having(new ClipPlayer(clip));
    }

    private static SolidPose PoseOf(int index, Sculpture sculpture, EFadeType fade, float time)
    {
        var share = index / (Cards - 1f);
        var entry = Ease.InOutCubic.At((time - (1 - share) * Stagger) / Flight);
        var exit = Ease.InOutCubic.At((time - (Length - Flight - Stagger * (1 - share))) / Flight);

        // As large as the table's cards, which the stack stands in for at both ends.
        var stack = SolidPose.Out(index * 0.05f, scale: AdaptMgr.S.isPortrait ? 0.91f : 1.14f);
        var start = fade switch
        {
            EFadeType.Rotation => stack,
            EFadeType.Fly => SolidPose.Out(280 * MathF.Sqrt(share), 0.4f).Swung(index * 47, index * 137.5f, index * 71)
                .Shifted(y: -100),
            _ => stack.Swung(x: 60).Shifted(x: 900 * (share - 0.5f), y: 1400),
        };

        var danced = sculpture(index, time);
        return exit > 0
            ? Blend(danced, stack, exit, sculpture(index, Length - Flight - Stagger * (1 - share)).Turn)
            : Blend(danced, start, 1 - entry, sculpture(index, (1 - share) * Stagger + Flight).Turn);
    }

    /// <summary>
    /// From the dancing pose toward a resting one. Which way round the card turns is judged from its fixed
    /// <paramref name="handover"/> turn: judged from the dancing one, it could change in mid-flight.
    /// </summary>
    private static SolidPose Blend(SolidPose danced, SolidPose rest, float t, Quaternion handover)
    {
        var from = Quaternion.Dot(danced.Turn, handover) < 0 ? -danced.Turn : danced.Turn;
        var to = Quaternion.Dot(rest.Turn, handover) < 0 ? -rest.Turn : rest.Turn;
        return new SolidPose(
            Vector3.Lerp(danced.Place, rest.Place, t),
            Quaternion.Normalize(from * (1 - t) + to * t),
            float.Lerp(danced.Scale, rest.Scale, t));
    }

    private static Node NewCard(int index)
    {
        var (suit, number) = (index % 4, index / 4 + 1);
        var back = new Quad().Named("F").Sized(CardSize.X, CardSize.Y);
        back.Node.LocalAngles = new Vector3(0, 180, 0);
        return new Node($"{Animation3D.mainSuit[suit]}_{Animation3D.GetNumString(number)}").With(
            new Node("Body").With(new Quad().Named("Z").Sized(CardSize.X, CardSize.Y), back));
    }
}

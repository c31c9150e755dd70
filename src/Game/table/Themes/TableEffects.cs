/*
 * Builds a fresh node tree at each call, with one or two particle layers stretched over the
 * parent. Each public method gives its own figures to a common helper, which fills in the shared
 * settings, and the layers are then gathered under one node. A spin of 30 becomes the range -30 to
 * 30, while 0 leaves the default.
 */
namespace Game.CardGame;

/// <summary>
/// The templates of what drifts between the background and the cards: slow and faint, so that it never distracts.
/// </summary>
public static class TableEffects
{
    /// <summary>
    /// The first layer is smaller, slower and fainter than the second, which gives depth.
    /// Directions are angles in degrees: snow's 255 to 275 runs opposite to the 85 to 95 of the
    /// bubbles.
    /// </summary>
    public static Node Snow() => Layers(
        Drift(
            "effects/snowflake", rate: 7, size: (12, 22), speed: (35, 60), direction: (255, 275), alpha: 0.55f, sway: 14, spin: 30),
        Drift(
            "effects/snowflake", rate: 2.2f, size: (30, 48), speed: (70, 105), direction: (255, 275), alpha: 0.85f, sway: 26, spin: 40));

    public static Node Petals() => Layers(
        Drift("effects/petal", rate: 3, size: (20, 30), speed: (50, 80), direction: (285, 310), alpha: 0.6f, sway: 24, spin: 70),
        Drift(
            "effects/petal", rate: 1.6f, size: (38, 54), speed: (85, 125), direction: (285, 310), alpha: 0.9f, sway: 40, spin: 90));

    public static Node Fireflies()
    {
        // The full circle of directions lets the swarm wander without a common drift.
        var swarm = Drift("effects/firefly", rate: 8, size: (28, 64), speed: (12, 42), direction: (0, 360), alpha: 1, sway: 22);
        (swarm.Lifetime, swarm.Fade) = ((2.5f, 5.5f), (0.45f, 0.5f));
        // Lifetime and fade are not parameters of the helper, so they are replaced on its result:
        // 2.5 to 5.5 instead of 6 to 10 for the lifetime.
        return Layers(swarm);
    }

    public static Node Bubbles() => Layers(
        Drift("effects/bubble", rate: 4, size: (12, 26), speed: (45, 80), direction: (85, 95), alpha: 0.6f, sway: 12),
        Drift("effects/bubble", rate: 1.2f, size: (40, 78), speed: (70, 115), direction: (85, 95), alpha: 0.8f, sway: 24));

    private static Node Layers(params Particles[] layers) => new Node("Effect").Stretched().With(layers);

    /// <summary>Born all over the screen and a little beyond, so that any shape of window is filled evenly.</summary>
    private static Particles Drift(
        string picture, float rate, Spread size, Spread speed, Spread direction, float alpha, float sway, float spin = 0) =>
        new Particles(Art.Get(picture))
        {
            Rate = rate,
            Size = size,
            Speed = speed,
            Direction = direction,
            Sway = sway,
            Spin = spin == 0 ? default : (-spin, spin),
            Alpha = alpha,
            Lifetime = (6, 10),
            Fade = (0.15f, 0.25f),
            AreaScale = new Vector2(1.15f, 1.3f),
            WarmsUp = true,
        }.Stretched();
}

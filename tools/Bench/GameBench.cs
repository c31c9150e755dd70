using System.Diagnostics;
using DealGrader;
using Engine;
using Engine.UI;
using Game;
using Game.CardGame.Spider;
using Game.Shell;
using SkiaSharp;

namespace Bench;

/// <summary>
/// Frames of the real game, stepped and drawn as the window does, against the floor of the bare loop: the deal, a drag, each
/// kind of win animation, and the frame in which a move is applied and saved late in a game.
/// </summary>
internal static class GameBench
{
    private const int Steps = 500;
    private const float FrameSeconds = 1 / 60f;

    public static void Run(Report report, double floor)
    {
        string data = Directory.CreateTempSubdirectory("spider-bench").FullName;
        try
        {
            using var pilot = new Pilot(new PilotOptions(data));
            using var surface = SKSurface.Create(new SKImageInfo(1280, 800, SKColorType.Bgra8888));
            using var pixels = surface.PeekPixels();
            var frames = new Frames(pilot, surface.Canvas, pixels);

            // A game far on, resumed: its next move saves all its steps.
            var (round, card) = Played(Steps);
            Prefs.SetString("GameMgr_Save", round.jsonString);
            Prefs.SetInt("Player_userSkillTag", 1);
            pilot.Start();
            pilot.WaitUntil(() => Scenes.Current == GameScene.Name && GameMgr.S.playingTableUI != null, seconds: 60);
            pilot.Wait(5);
            frames.Idle(60);

            report.Heading("Frames of the game at 1280x800, against the bare loop");
            // The hint button and the offers pulse now and then by design; the processor share of a still table is the target.
            report.Figure("frames drawn of 600 at a still table", frames.DrawnOf(600), "frames");
            report.Figure("floor: the bare loop's median", floor, "ms");
            Ratios(report, "a move applied and saved, 500 steps in", frames.MoveAndSave(card), floor, median: 3, high: null);
            frames.Drag();
            frames.Counting = new Allocation("a drag");
            Ratios(report, "a drag", frames.Drag(), floor, median: 1.5, high: 3);
            List<Allocation> counted = [frames.Counting];
            frames.Counting = null;

            double[] deal = [];
            foreach (var (kind, index) in WinKinds())
            {
                var win = new Allocation($"the win: {kind}");
                var (times, next) = frames.Win(index, win);
                Ratios(report, win.What, times, floor, median: 1.5, high: 3);
                (deal, counted) = (next, [.. counted, win]);
            }

            counted.Add(frames.Dealing);
            Ratios(report, "the deal that follows", deal, floor, median: 1.5, high: 3);

            // A frame in which a screen or an effect over it opens or closes, a sound starts, the preferences are saved or an
            // animation of the table begins or ends is a one-off; the frames in between are the steady animation.
            report.Heading("Allocated in a steady frame, at most: in its step, and in its drawing");
            foreach (var phase in counted)
            {
                report.Figure($"{phase.What}: step", phase.SteadyStep, "bytes", atMost: 0);
                report.Figure($"{phase.What}: drawing", phase.SteadyDrawing, "bytes", atMost: 0);
            }

            report.Figure("in a one-off frame, at most", counted.Max(phase => phase.OneOff), "bytes");
            pilot.Quit();
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static void Ratios(Report report, string what, double[] times, double floor, double median, double? high)
    {
        report.Figure($"{what}: median", Percentile(times, 0.5) / floor, "times", atMost: median);
        if (high is { } most)
        {
            report.Figure($"{what}: 99th percentile", Percentile(times, 0.99) / floor, "times", atMost: most);
        }
    }

    /// <summary>The fall, the first 2D choreography and the first 3D one.</summary>
    internal static IEnumerable<(string Kind, int Index)> WinKinds()
    {
        var themes = Game.CardGame.DataMgr.S.cardGameDefines.winAnimationThemes;
        var fall = Array.FindIndex(themes, theme => theme.aniType == Game.CardGame.AnimationTheme.EAniType.Fall);
        var flat = Array.FindIndex(themes, theme => theme.aniType != Game.CardGame.AnimationTheme.EAniType.Fall && theme.fbx == null);
        var deep = Array.FindIndex(themes, theme => theme.fbx != null);
        return [("fall", fall), ("2D", flat), ("3D", deep)];
    }

    private static double Percentile(double[] values, double share) =>
        values.Order().ElementAt(Math.Min(values.Length - 1, (int)(values.Length * share)));

    /// <summary>A four-suit round with so many steps, and a card that can go to the empty column and back.</summary>
    private static (Round Round, int Card) Played(int steps)
    {
        const GameMode mode = GameMode.FourSuit;
        int seed = WinningLines.Seeds(mode).First();
        var round = Round.WithoutClock();
        round.InitByDatas(new BuiltinRound(seed).datas, mode);
        foreach (var move in WinningLines.For(mode, seed).TakeWhile(_ => round.table.GetEmptyPile() == null))
        {
            move.PlayOn(round);
        }

        var card = round.table.tableau.piles.Select(column => column.cards.Last)
            .First(top => top != null && Table.IsConnectCard(top))!.Value;
        while (round.moves < steps)
        {
            round.OnDragEnd(round.OnDrag(card)?[0]);
        }

        return (round, card.cardID);
    }

    /// <summary>Runs frames as the window does, timing each step and its drawing.</summary>
    private sealed class Frames
    {
        private static readonly string[] AnimationTags = [.. typeof(AnimationTag).GetFields().Select(tag => (string)tag.GetValue(null)!)];

        private readonly Pilot pilot;
        private readonly SKCanvas canvas;
        private readonly SKPixmap pixels;
        private bool _event;
        private List<string>? _screens;
        private AnimationToken?[]? _animations;
        private string[]? _effects;

        public Frames(Pilot pilot, SKCanvas canvas, SKPixmap pixels)
        {
            (this.pilot, this.canvas, this.pixels) = (pilot, canvas, pixels);
            Prefs.Saving += () => _event = true;
            Engine.Audio.Played += _ => _event = true;
        }

        /// <summary>The phase whose frames' allocation is being counted, if any.</summary>
        public Allocation? Counting { get; set; }

        public Allocation Dealing { get; } = new("the deal");

        private SpiderTableCanvas Table => GameMgr.S.playingTableUI ?? throw new InvalidOperationException("There is no table.");

        public int DrawnOf(int count) => Enumerable.Range(0, count).Count(_ =>
        {
            pilot.Step();
            bool drawn = Screen.NeedsDraw;
            if (drawn)
            {
                Renderer.Draw(canvas, kept: true, pixels: pixels);
            }

            return drawn;
        });

        public double[] Idle(int count) => [.. Enumerable.Range(0, count).Select(_ => One())];

        public double[] MoveAndSave(int cardId)
        {
            List<double> times = [];
            for (int move = 0; move < 20; move++)
            {
                var card = Sight.RectOf(Table.realCardUIs[cardId].Node).Center;
                var target = Table.gameRound!.table.GetEmptyPile() is { } empty
                    ? Sight.RectOf(Table.ctrl.tableauPiles[empty.index].Node).Center
                    : Sight.RectOf(Table.ctrl.tableauPiles[Table.gameRound.table.GetCard(cardId).pile!.index].Node).Center;
                Pointer.MoveTo(card.X, card.Y);
                Pointer.Press();
                Idle(2);
                for (int i = 1; i <= 8; i++)
                {
                    Pointer.MoveTo(float.Lerp(card.X, target.X, i / 8f), float.Lerp(card.Y, target.Y, i / 8f));
                    One();
                }

                Pointer.Release();
                times.Add(One());
                Pointer.Leave();
                Idle(60);
            }

            return [.. times];
        }

        public double[] Drag()
        {
            var widget = Table.realCardUIs.Last(card => card.Node.Active && card.cardInfo is { beCanTouch: true });
            var start = Sight.RectOf(widget.Node).Center;
            Pointer.MoveTo(start.X, start.Y);
            Pointer.Press();
            _event = true;
            Idle(2);
            var times = Enumerable.Range(0, 240).Select(i =>
            {
                var angle = i / 240f * MathF.Tau * 2;
                Pointer.MoveTo(640 + 400 * MathF.Cos(angle), 420 + 250 * MathF.Sin(angle));
                // The card is picked up in the first move.
                _event |= i == 0;
                return One();
            }).ToArray();
            Pointer.MoveTo(start.X, start.Y);
            Pointer.Release();
            _event = true;
            Pointer.Leave();
            Idle(90);
            return times;
        }

        /// <summary>The frames of a win, and of the deal that follows it, whose allocation is counted in <see cref="Dealing"/>.</summary>
        public (double[] Times, double[] Deal) Win(int theme, Allocation win)
        {
            Table.TestWinDirectly();
            Game.CardGame.ServiceLocator.ThemeService.SetSpecifiedAnimationIndex(theme);
            Counting = win;
            double[] times = [.. Enumerable.Range(0, 240).Select(_ => One())];

            // Through the headline and the result to the next deal, as a player would.
            Counting = null;
            var deal = ToTable();
            Idle(30);
            return (times, deal);
        }

        /// <summary>Dismisses what follows a win, and times the frames of the deal that comes next.</summary>
        private double[] ToTable()
        {
            string[] waysOut = ["Skip", "NotNow", "Close", "Done", "Claim", "Continue", "OK", "ClickCatcher"];
            for (int frame = 0; GameMgr.S.playingRound == null; frame++)
            {
                if (frame > 120 * Pilot.FramesPerSecond)
                    throw new TimeoutException($"The win did not lead to a new deal: {string.Join(", ", pilot.Screens)}.");

                if (frame % 10 == 0 && Array.Find(waysOut, pilot.CanTap) is { } wayOut)
                    pilot.Tap(wayOut);
                else
                    pilot.Step();
            }

            // The new page starts the deal a few frames after the round exists.
            for (int frame = 0; Table.animationDirector.controller.IsIdle && frame < 120; frame++)
            {
                pilot.Step();
            }

            Counting = Dealing;
            var deal = Until(() => Table.animationDirector.controller.IsIdle, most: 600);
            Counting = null;
            while (pilot.Screens is not [nameof(GamePage)])
            {
                pilot.Wait(0.2);
                if (Array.Find(waysOut, pilot.CanTap) is { } wayOut)
                    pilot.Tap(wayOut);
            }

            pilot.Wait(3);
            return deal;
        }

        private double[] Until(Func<bool> done, int most)
        {
            List<double> times = [One()];
            while (!done() && times.Count < most)
            {
                times.Add(One());
            }

            return [.. times];
        }

        private double One()
        {
            // Against the end of the frame before, so that what input or a call began between frames counts too.
            var (screens, animations, effects) = (_screens, _animations, _effects);
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            pilot.Step();
            long stepped = GC.GetAllocatedBytesForCurrentThread();
            if (Screen.NeedsDraw)
            {
                Renderer.Draw(canvas, kept: true, pixels: pixels);
            }

            double time = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            long drawn = GC.GetAllocatedBytesForCurrentThread() - stepped;
            (_screens, _animations, _effects) = Counting is null ? (null, null, null) : (pilot.Screens, Animations(), Effects());
            if (Counting is { } phase)
            {
                bool oneOff = _event || screens is null || !screens.SequenceEqual(_screens!) || !animations!.SequenceEqual(_animations!)
                    || !effects!.SequenceEqual(_effects!);
                phase.Add(stepped - bytes, drawn, oneOff);
            }

            _event = false;
            return time;
        }

        private AnimationToken?[] Animations() =>
            [.. AnimationTags.Select(Table.animationDirector.controller.TokenOf)];

        // What is shown over the table, screens and effects such as the tokens that fly to a counter: one that comes or goes
        // makes, ends or hands on what it held, as a screen that opens or closes does.
        private static string[] Effects() => [.. UIMgr.S.uiCanvas.Children.Where(node => node.IsLive).Select(node => node.Name)];
    }

    /// <summary>The most that a frame of one phase allocated, in its step and its drawing, apart for its steady and one-off frames.</summary>
    private sealed class Allocation(string what)
    {
        public string What => what;

        public long SteadyStep { get; private set; }

        public long SteadyDrawing { get; private set; }

        public long OneOff { get; private set; }

        public void Add(long step, long drawing, bool oneOff)
        {
            if (oneOff)
            {
                OneOff = Math.Max(OneOff, step + drawing);
            }
            else
            {
                (SteadyStep, SteadyDrawing) = (Math.Max(SteadyStep, step), Math.Max(SteadyDrawing, drawing));
            }
        }
    }
}

/*
 * Checks the order and reach of EventBus calls, recorded as letters in one string, and which
 * column NearestOverlap picks for a dropped card.
 */
using Game.CardGame;

namespace Game.Tests;

public class EventBusTests
{
    [Fact]
    public void Handlers_run_by_priority_then_in_order_and_may_change_the_subscriptions() => Sandbox.Run(_ =>
    {
        var bus = new EventBus();
        string calls = "";
        void A(ErrorOperationEvent _) => calls += "A";
        void B(ErrorOperationEvent _) => calls += "B";
        void Once(ErrorOperationEvent _)
        {
            calls += "1";
            bus.Unsubscribe<ErrorOperationEvent>(Once);
            bus.Unsubscribe<ErrorOperationEvent>(A);
        }

        bus.Subscribe<ErrorOperationEvent>(Once, 5);
        bus.Subscribe<ErrorOperationEvent>(B, 5);
        bus.Subscribe<ErrorOperationEvent>(B, 5);
        bus.Subscribe<ErrorOperationEvent>(A, 5);
        // The lower number runs first, so this last subscription opens the string. Once and B,
        // equal at 5, keep their order, and the doubled B still runs once per publish.
        bus.Subscribe<ErrorOperationEvent>(A, -1);
        var published = new ErrorOperationEvent(7);

        bus.Publish(published);
        bus.Publish(published);
        // Handlers are found by the type argument, so publishing as GameEvent reaches none of
        // them.
        bus.Publish<GameEvent>(published);

        Assert.Equal(("A1BAB", true, Clock.UtcNow.Ticks), (calls, published.IsHandled, published.Timestamp));
    });

    /// <summary>
    /// At x = 60 the drop spans 60 to 160 and shares 40 with each column; at 61 it is 39 against
    /// 41.
    /// </summary>
    [Theory]
    [InlineData(40, 0)]
    [InlineData(60, 0)] // halfway: the earlier candidate
    [InlineData(61, 1)]
    [InlineData(220, -1)] // touching an edge is no overlap
    public void A_drop_goes_to_the_nearest_column_that_it_overlaps(float x, int expected) => Assert.Equal(
        expected,
        GameLogicEventHandler.NearestOverlap(
            new Rect(x, 0, 100, 140), [[new(0, 500, 100, 140), new(0, 0, 100, 140)], [new(120, 0, 100, 140)]]));
}

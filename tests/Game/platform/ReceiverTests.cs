/*
 * Uses reflection to reach the whole border between game and device, so that a callback or call
 * added later is tested without a change here. The first test sends bad text to the callbacks of
 * CRMessenger by name, after ListenToEverything has attached handlers. The second invokes the
 * calls of the _Android types with blank arguments and expects an answer from each that returns a
 * value.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Game.Tests;

public class ReceiverTests
{
    /// <summary>
    /// Leaves out inherited members such as ToString. Instance or Static must be added, as
    /// reflection finds no methods without one of them.
    /// </summary>
    private const BindingFlags Own = BindingFlags.Public | BindingFlags.DeclaredOnly;

    [Fact]
    public void Every_callback_survives_empty_malformed_and_oversized_text() => Sandbox.Run(pilot =>
    {
        pilot.StartServices();
        VQCloud_V2.Start("test");
        ListenToEverything();
        // Covers broken and deeply nested JSON, huge texts, a repeated key, lone surrogates,
        // numbers beyond the range of their type and values of the wrong kind under keys such as
        // data and quantity.
        string[] texts =
        [
            "", "{}", "1", "null", "not json", "{broken", "{]}", "[1,2]", "99999999999999999999",
            new('[', 100_000), new('x', 2_000_000), new string('[', 5000) + new string(']', 5000),
            """{"token":1,"token":2}""", """{"\ud800":1}""", "{\"token\":\"\ud800\"}",
            """{"key":"account_id","data":"\ud800","token":"\ud800","productId":"\ud800","err":"\ud800"}""",
            """{"key":"ab_code","data":1e999,"errcode":[],"productId":5,"quantity":1e999,"matchType":{},"url":null,"size":"x"}""",
        ];
        foreach (var callback in typeof(CRMessenger).GetMethods(Own | BindingFlags.Instance).Where(m => m.Name != "onAppQuit"))
        {
            foreach (string text in texts)
            {
                // Leaves a login open with its sheet gone, anew for each text. Login has to put
                // the sheet up at once, since it is looked for in the next line.
                VQFacebook.Login();
                Stage.Find("ProfileSheet")!.DestroyNow();
                Assert.True(Bridge.Send("NativeMessenger", callback.Name, text));
                // Reads the prices after each text, so that a bad one which was merely stored
                // would fail here.
                IAPMgr.S.GetAllIapPrices();
            }
        }

        // An unreadable dismissal is still a dismissal.
        List<VQAd.AdType> dismissed = [];
        VQAd.eventDismiss += (type, _, _) => dismissed.Add(type);
        Bridge.Send("NativeMessenger", "onRewardedVideoDismissed", "not json");
        Assert.Equal([VQAd.AdType.RewardedVideo], dismissed);
    });

    [Fact]
    public void The_device_answers_every_call_of_every_facade_and_nothing_else() => Sandbox.Run(pilot =>
    {
        pilot.StartServices();
        var twins = typeof(ZRJni).Assembly.GetTypes().Where(type => type.Name.EndsWith("_Android")).ToList();
        // Without this, renaming the types would leave the loop empty and the test would pass
        // without checking anything.
        Assert.NotEmpty(twins);
        foreach (var call in twins.SelectMany(twin => twin.GetMethods(Own | BindingFlags.Static)))
        {
            if (call.Name != "AddEventListener")
            {
                object? answer = call.Invoke(null, [.. call.GetParameters().Select(parameter => Blank(parameter.ParameterType))]);
                // A null from a call that should return something counts as no answer. An
                // exception inside the call fails the test through Invoke.
                Assert.True(call.ReturnType == typeof(void) || answer != null, call.Name);
            }
        }

        int? unread = null;
        VQCustomService.onUnreadInfo += count => unread = count;
        VQCustomService.Init("{}");
        VQCustomService.FetchUnreadInfo();
        // The answer must come later, not within the call.
        Assert.Null(unread);
        pilot.Wait(4);
        Assert.Equal(0, unread);

        Assert.Throws<TypeLoadException>(() => Bridge.Call("no.such.Class", "start"));
        Assert.Throws<MissingMethodException>(() => Bridge.Call("com.korva.sdk.TA", "noSuchMethod"));
        Assert.Throws<MissingMethodException>(() => Bridge.Call("com.app.korva.template.ZRJni", "cacheCount", 8));
    });

    /// <summary>
    /// A string has no parameterless constructor, so it gets the empty text. Value types become
    /// their zero value, and a class without such a constructor would throw here.
    /// </summary>
    private static object? Blank(Type type) => type == typeof(string) ? "" : Activator.CreateInstance(type);

    // Many callbacks read their text only for a listener.
    private static void ListenToEverything()
    {
        var facades = typeof(ZRJni).Assembly.GetTypes().Where(type => type.Namespace == typeof(ZRJni).Namespace);
        foreach (var raised in facades.SelectMany(type => type.GetEvents(Own | BindingFlags.Static)))
        {
            var type = raised.EventHandlerType!;
            var parameters = type.GetMethod("Invoke")!.GetParameters().Select(p => Expression.Parameter(p.ParameterType));
            // Builds an empty handler with just the parameters that the event's delegate type asks
            // for. The target is null because the events are static.
            raised.AddEventHandler(null, Expression.Lambda(type, Expression.Empty(), parameters).Compile());
        }

        // These are plain delegates set by assignment, not events, so the loop above does not find
        // them.
        VQCB.eventReadyMore = (_, _) => { };
        VQABTest.eventReady = _ => { };
        VQGamePlugin.eventAccountId = _ => { };
    }
}

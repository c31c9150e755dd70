/*
 * Holds one write-only Model for each shared property and passes every value on to the SDK without
 * keeping it. The constructor fills five of them from the current player, game info, screen and
 * host data; the others are sent only once some code assigns them. Event.Send refreshes both fps
 * values before it tracks an event.
 */
using System.Text.Json.Nodes;

namespace Game.Data;

public sealed partial class TAData
{
    /// <summary>The properties that travel with every event. Each write goes to the service at once.</summary>
    public sealed class Common
    {
        /// <summary>
        /// These values are a snapshot. When wins, level or orientation change later, the new value
        /// has to be assigned again to reach analytics.
        /// </summary>
        internal Common()
        {
            stage.Value = DataMgr.S.player.totalWinCount;
            ab_test.Value = DataMgr.S.gameInfo.abVersion;
            rotation.Value = AdaptMgr.S.isPortrait ? 0 : 1;
            level.Value = DataMgr.S.player.level;
            play_days.Value = HostSta.GetAppTotalDays();
        }

        /// <summary>
        /// The property's own name becomes the key, so renaming it renames the analytics property.
        /// </summary>
        public Model<int> stage { get; } = new(nameof(stage));
        public Model<string> ab_test { get; } = new(nameof(ab_test));
        public Model<int> rotation { get; } = new(nameof(rotation));
        public Model<int> level { get; } = new(nameof(level));
        public Model<int> play_days { get; } = new(nameof(play_days));
        public Model<int> avg_fps { get; } = new(nameof(avg_fps));
        public Model<int> ins_fps { get; } = new(nameof(ins_fps));
        public Model<int> current_bg { get; } = new(nameof(current_bg));
        public Model<int> current_cardback { get; } = new(nameof(current_cardback));
        public Model<int> animation_own { get; } = new(nameof(animation_own));
        public Model<int> gain_animation { get; } = new(nameof(gain_animation));
        public Model<int> gain_background { get; } = new(nameof(gain_background));
        public Model<int> gain_cardback { get; } = new(nameof(gain_cardback));
        public Model<int> gain_effect { get; } = new(nameof(gain_effect));

        public sealed class Model<T>(string key)
        {
            public T Value
            {
                set
                {
                    // Builds an object with a single key, so assigning 7 to stage sends only stage
                    // and leaves the other properties out of the call.
                    string json = new JsonObject { [key] = ToNode(value) }.ToJsonString(Json);
                    TestMode.Log($"通用：{key} 数据： {json}");
                    SdkTA.SetSuperProperties(json);
                }
            }
        }
    }
}

using System.Text.Json.Nodes;

namespace Game.Data;

public sealed partial class TAData
{
    /// <summary>The analytics events: each is sent under its class's name, with its public fields as properties.</summary>
    public static partial class Event
    {
        /// <summary>The steps of a newcomer are followed up to this many wins.</summary>
        private const int NewcomerWins = 9;

        private static int CurrentStage => DataMgr.S.player.totalWinCount + 1;

        public static void Send(BaseEvent evt)
        {
            var data = DataMgr.S;
            if (evt is coin_change or button or panel or pile_collection or first_move
                || (evt is function or game_progress_record && data.player.totalWinCount > NewcomerWins))
            {
                return;
            }
            data.taData.Commons.avg_fps.Value = data.gameInfo.avg_fps;
            data.taData.Commons.ins_fps.Value = data.gameInfo.ins_fps;
            string json = evt.Format();
            SdkTA.Track(evt.eventName, json);
            TestMode.Log($"事件名字：{evt.eventName} json数据: {json}");
        }

        public abstract class BaseEvent
        {
            public string eventName => GetType().Name;

            public void Send() => Event.Send(this);

            /// <summary>The public fields as a JSON object, in the order of their declaration.</summary>
            public virtual string Format()
            {
                var members = new JsonObject();
                var fields = GetType().GetFields();

                // Sorted in place: a query sorting by number would be compiled as the game starts, not ahead.
                Array.Sort(fields, (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
                foreach (var field in fields)
                {
                    object? value = field.GetValue(this);
                    if (field.FieldType == typeof(string) || value is int or bool or List<string>)
                    {
                        members[field.Name] = ToNode(value);
                    }
                }
                return members.ToJsonString(Json);
            }
        }
    }
}

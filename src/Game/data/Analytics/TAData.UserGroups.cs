/*
 * Holds the user properties in two groups, split by whether the service keeps the first value or
 * the latest. Writing a Value marks that property and the owning user as changed. User.Upload then
 * runs SetOnce before Set, and each group has TryFormat gather its marked properties into one JSON
 * object, which goes to the matching SDK call.
 */
namespace Game.Data;

public sealed partial class TAData
{
    public sealed partial class User
    {
        /// <summary>Properties of which the service keeps the first value.</summary>
        public sealed class SetOnceGroup(User owner) : Group
        {
            /// <summary>
            /// The key comes from nameof, so renaming a property also renames what is sent.
            /// </summary>
            public Model<string> account_id { get; } = new(owner, nameof(account_id));
            public Model<string> channel { get; } = new(owner, nameof(channel));
            public Model<UTime> register_time { get; } = new(owner, nameof(register_time));
            public Model<string> ab_version { get; } = new(owner, nameof(ab_version));
            public Model<string> install_version { get; } = new(owner, nameof(install_version));
            public Model<UTime> first_game_start_time { get; } = new(owner, nameof(first_game_start_time));

            /// <summary>
            /// Only properties listed here are looked at by TryFormat. One that is declared but
            /// left out would still mark the user dirty, yet never be uploaded.
            /// </summary>
            protected override Model[] Properties =>
                [account_id, channel, register_time, ab_version, install_version, first_game_start_time];

            public override void Upload()
            {
                // TryFormat clears the marks as it collects, so a second call without new writes
                // sends nothing. After a first login has uploaded this group directly, the next
                // User.Upload therefore skips it.
                if (TryFormat(out string json))
                {
                    SdkTA.UserSetOnce(json);
                }
            }
        }

        /// <summary>Properties of which the service keeps the latest value.</summary>
        public sealed class SetGroup(User owner) : Group
        {
            public Model<string> device_id { get; } = new(owner, nameof(device_id));
            public Model<string> country_code { get; } = new(owner, nameof(country_code));
            public Model<bool> fb_login { get; } = new(owner, nameof(fb_login));
            public Model<int> current_level { get; } = new(owner, nameof(current_level));
            public Model<int> current_stage { get; } = new(owner, nameof(current_stage));
            public Model<int> total_plays { get; } = new(owner, nameof(total_plays));
            public Model<string> language { get; } = new(owner, nameof(language));
            public Model<int> anime_speed { get; } = new(owner, nameof(anime_speed));
            public Model<bool> auto_hint { get; } = new(owner, nameof(auto_hint));
            public Model<bool> right_hand_mode { get; } = new(owner, nameof(right_hand_mode));
            public Model<int> total_treasure { get; } = new(owner, nameof(total_treasure));
            public Model<UTime> last_login_time { get; } = new(owner, nameof(last_login_time));
            public Model<int> last_coin { get; } = new(owner, nameof(last_coin));
            public Model<float> current_session_time { get; } = new(owner, nameof(current_session_time));

            protected override Model[] Properties =>
            [
                device_id, country_code, fb_login, current_level, current_stage, total_plays, language, anime_speed,
                auto_hint, right_hand_mode, total_treasure, last_login_time, last_coin, current_session_time,
            ];

            public override void Upload()
            {
                // This write marks the property, so TryFormat finds at least one entry and each
                // call sends something. It also sets the user's IsDirty again; User.Upload clears
                // that flag only after both groups have run, otherwise every later upload would
                // find the user dirty.
                current_session_time.Value = SdkTA.GetSessionTime();
                if (TryFormat(out string json))
                {
                    TestMode.Log($"SetGroup jsonStr = {json}");
                    SdkTA.UserSet(json);
                }
            }
        }
    }
}

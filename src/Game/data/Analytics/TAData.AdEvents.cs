/*
 * Defines the ad events as small classes whose constructor arguments are copied into public
 * fields. A caller creates one and calls Send, and BaseEvent.Format reads the fields by
 * reflection. Class and field names are therefore the names analytics receives, and renaming one
 * changes the data, while constructor parameters can be renamed freely.
 */
namespace Game.Data;

public sealed partial class TAData
{
    // The events of ads. A type is "rewardedvideo" or "fullscreen"; a button's state is "highlight" or "gray".
    public static partial class Event
    {
        public sealed class ad_should_show(int adID, string adType) : BaseEvent
        {
            public int ad_position = adID;
            public string ad_type = adType;
        }

        public sealed class reward_button_show(string state, int adID) : BaseEvent
        {
            public int ad_position = adID;
            public string button_state = state;
        }

        public sealed class reward_ad_click(string state, int adID) : BaseEvent
        {
            public int ad_position = adID;
            public string button_state = state;
        }

        public sealed class full_need_show(int ad_position) : BaseEvent
        {
            /// <summary>
            /// The initializer on the right reads the constructor parameter, not the field of the
            /// same name.
            /// </summary>
            public int ad_position = ad_position;
        }

        public sealed class rv_need_show(int ad_position, int ask_count) : BaseEvent
        {
            public int ad_position = ad_position;
            public int ask_count = ask_count;
        }

        public sealed class rv_fill_success(int ad_position) : BaseEvent
        {
            public int ad_position = ad_position;
        }

        /// <summary>The game-goal reward closed, by its "fullscreen" or its "reward" button.</summary>
        public sealed class collect3pile_close(bool isAdFill, string clickBtn) : BaseEvent
        {
            /// <summary>
            /// Goes out as "is_3", although the argument is called isAdFill.
            /// </summary>
            public bool is_3 = isAdFill;
            public string click_ad = clickBtn;
        }
    }
}

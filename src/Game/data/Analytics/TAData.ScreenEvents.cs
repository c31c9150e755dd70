/*
 * Defines the analytics events for app launch, the consent form, feature screens, account deletion
 * and win animations. Each nested class is one event, and its public fields are the payload. Some
 * take their values through a primary constructor, while others are filled by the code that
 * creates them. Class and field names go out as they are spelled, so renaming one changes the
 * reported data.
 */
namespace Game.Data;

public sealed partial class TAData
{
    // The events of the app and its screens.
    public static partial class Event
    {
        public sealed class app_launch(bool isFirstLaunch) : BaseEvent
        {
            public bool is_first_launch = isFirstLaunch;
        }

        /// <summary>The consent form: "open" or "close".</summary>
        public sealed class privacy_policy(string state) : BaseEvent
        {
            public string function_state = state;
        }

        /// <summary>A newcomer goes "in" to a feature's screen, or "out" of it.</summary>
        public sealed class function(string id, string type) : BaseEvent
        {
            public string function_id = id;
            public string in_out_type = type;
            /// <summary>
            /// Read when the event object is created, so it keeps the stage of that moment even if
            /// the stage changes afterwards.
            /// </summary>
            public int stage_id = CurrentStage;
        }

        /// <summary>Never sent.</summary>
        public sealed class button(button.type id) : BaseEvent
        {
            /// <summary>
            /// The member's name becomes the text, so play gives "play". Renaming a member changes
            /// the value, while reordering members does not.
            /// </summary>
            public string button_id = id.ToString();

            public enum type
            {
                suits_2_try_now,
                suits_2_not_now,
                continue_or_not_ok,
                continue_or_not_no,
                settings,
                settings_close,
                themes,
                themes_close,
                daily_challenge,
                daily_challenge_close,
                daily_challenge_play,
                lucky_spin,
                lucy_spin_close,
                game_video_100,
                play,
            }
        }

        /// <summary>Never sent.</summary>
        public sealed class panel(panel.type id) : BaseEvent
        {
            public string panel_id = id.ToString();

            public enum type
            {
                win_animation,
                level_up,
                star_add_effect,
                result,
                sart_reward,
                challenge_yourself,
                daily_goals_reward,
                continue_or_not,
                change_any_time,
                x7_reward,
                daily_sign,
            }
        }

        /// <summary>The account is to be deleted: "fb_user" or "local_user".</summary>
        public sealed class data_delete : BaseEvent
        {
            /// <summary>
            /// No constructor asks for this, so it stays null unless the creator assigns it.
            /// </summary>
            public string? delete_stats;
        }

        public sealed class cancel_delete : BaseEvent
        {
            public string? cancel_stats;
        }

        /// <summary>
        /// Has no fields of its own: the event's name is all it adds.
        /// </summary>
        public sealed class animation_sheet_click : BaseEvent;

        public sealed class animation_pre_click : BaseEvent
        {
            public string? animation_id;
        }

        public sealed class animation_gain : BaseEvent
        {
            public string? animation_id;
            public string? animation_name;
        }

        /// <summary>The daily-challenge status bar was switched.</summary>
        public sealed class StreakStatus : BaseEvent
        {
            /// <summary>
            /// Starts as false, so an event created without setting it reads as switched off.
            /// </summary>
            public bool is_on;
        }
    }
}

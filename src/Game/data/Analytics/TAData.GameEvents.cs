/*
 * Defines the events of a game's course and of coin changes. Most are plain containers that the
 * caller fills before calling Send; game_progress_record takes its id and works out its stage
 * itself. BaseEvent.Format includes string fields even when null, and ints and bools with their
 * default, so a field left unset still appears in the data.
 */
namespace Game.Data;

public sealed partial class TAData
{
    // The events of a game and of its coins.
    public static partial class Event
    {
        public sealed class game_start : BaseEvent
        {
            /// <summary>
            /// The stage is text here but a number in game_progress_record, so the two events
            /// report it with different types.
            /// </summary>
            public string? stage_id;
            public string? game_mode;
            public string? game_id;
            public string? game_type;
            public string? start_type;
            public string? game_seed;
            public int game_difficulty;
        }

        public sealed class game_finish : BaseEvent
        {
            public string? stage_id;
            public string? game_mode;
            public string? game_id;
            public string? game_type;
            /// <summary>
            /// This flag and is_die are independent: the type allows both or neither to be true,
            /// and the code that fills the event decides.
            /// </summary>
            public bool is_clear;
            public bool is_die;
            public int die_num;
            public int hint_num;
            public int undo_num;
            public int magic_num;
            public string? game_seed;
            public int game_difficulty;
            public int current_dc_streak;
            public bool status_bar;
        }

        /// <summary>Never sent.</summary>
        public sealed class pile_collection : BaseEvent
        {
            public int piles;
            public string? stage_id;
            public string? game_mode;
            public string? game_id;
            public string? game_type;
        }

        /// <summary>Never sent.</summary>
        public sealed class first_move : BaseEvent
        {
            public string? stage_id;
            public string? game_mode;
            public string? game_id;
            public string? game_type;
        }

        /// <summary>A step of a newcomer's first games.</summary>
        public sealed class game_progress_record(int id) : BaseEvent
        {
            /// <summary>
            /// ChallengeGameStrategy, for one, sends 13 when the round in play has the challenge's
            /// seed and 14 when it has another.
            /// </summary>
            public int progress_id = id;
            /// <summary>
            /// Read when the event is created, as total wins plus one. Event.Send drops this event
            /// above 9 wins, so the last stage reported is 10.
            /// </summary>
            public int stage_id = CurrentStage;
        }

        /// <summary>A daily challenge ended without a win.</summary>
        public sealed class StreaktoZero : BaseEvent
        {
            public int streak_record;
            public bool status_bar;
            public string? game_mode;
            public string? game_type;
        }

        /// <summary>The type is the name of an <see cref="ECoinGainType"/>.</summary>
        public sealed class coin_earn : BaseEvent
        {
            public int earn;
            /// <summary>
            /// Kept as a string because Format skips enum fields; a field typed as the enum would
            /// be missing from the data.
            /// </summary>
            public string? gain_type;
        }

        /// <summary>The type is the name of an <see cref="ECoinCostType"/>.</summary>
        public sealed class coin_cost : BaseEvent
        {
            public int cost;
            public string? cost_type;
        }

        /// <summary>Never sent.</summary>
        public sealed class coin_change : BaseEvent;
    }
}

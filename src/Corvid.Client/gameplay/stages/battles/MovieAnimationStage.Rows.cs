namespace Framework;

public sealed partial class MovieAnimationStage
{
    public enum ePlaybackAction
    {
        eAnimation,
        eSkill,
        eDamage,
    }

    /// <summary>One step of a battle. Actors are named as their objects under the platform are.</summary>
    public sealed record Playback(string? self, string? target, ePlaybackAction action, int eventID)
    {
        private const int LeastLength = 7;

        /// <summary>For an animation, 0 to leave it at its end; for damage, the amount.</summary>
        public float event_param0 { get; init; }

        /// <summary>For an animation, its speed.</summary>
        public float event_param1 { get; init; }
        public float event_param2 { get; init; }

        /// <summary>For a skill, the kind and the amount of its damage.</summary>
        public object? event_complex { get; init; }
        public Vector3? move_pos { get; init; }

        /// <summary>How many elements the scripts' row had.</summary>
        public int _input_count { get; init; }
        public bool _is_move => move_pos.HasValue;

        internal bool HasDamage => event_complex is object?[] { Length: >= 2 };

        internal object?[] Damage =>
            event_complex is object?[] { Length: >= 2 } values
                ? values
                : throw new FormatException($"The row of event {eventID} has no damage.");

        internal static Playback Parse(object?[] input)
        {
            StageRow row = StageRow.From(input);
            if (row.Length < LeastLength)
                throw new FormatException($"A playback row has at least {LeastLength} elements, not {row.Length}.");

            return new Playback(row.Text(0), row.Text(1), (ePlaybackAction)row.Int(2), row.Int(3))
            {
                event_param0 = row.Float(4),
                event_param1 = row.Float(5),
                event_param2 = row.Float(6),
                event_complex = row.Length > 7 ? row.Value(7) : null,
                move_pos = row.Length > 8 ? row.Position(8) : null,
                _input_count = row.Length,
            };
        }
    }

    /// <summary>An event that is authored in the template, for the stage's clips to run by its id.</summary>
    public sealed class PreDefineEvent
    {
        public string id = "";
        public GameObject? self;
        public GameObject? target;
        public ePlaybackAction action;
        public int eventID;

        /// <summary>For an animation, its speed, unlike in a row; for damage, the amount.</summary>
        public float event_param0;

        /// <summary>For an animation, 0 to leave it at its end.</summary>
        public float event_param1;
        public float event_param2;
    }
}

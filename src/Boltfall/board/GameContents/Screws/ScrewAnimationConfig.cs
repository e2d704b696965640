using Microsoft.Xna.Framework;

/// <summary>The screw flight's timings and heights, in seconds and world units.</summary>
public static class ScrewAnimationConfig
{
    public static class Movement
    {
        /// <summary>Rise of a flight from the board.</summary>
        public const float PullMoveYDurationBox = 0.5f;

        /// <summary>Drop of a flight from the board.</summary>
        public const float PutMoveYDuration = 0.28f;

        /// <summary>Height of the rise above the destination.</summary>
        public const float PullYOffset = 2.5f;

        public static class Stash
        {
            public const float YOffset = 1.5f;
            public const float UpDuration = 0.2f;
            public const float DownDuration = 0.08f;
        }
    }

    public static class TimeScale
    {
        public const float Pull = 2.8f;
        public const float Put = 1.6f;
        public const float IdleMin = 0.8f;
        public const float IdleMax = 1.2f;

        public static float GetRandomIdleTimeScale() => IdleMin + (float)GameRandom.Current.NextDouble() * (IdleMax - IdleMin);
    }

    public static class Physics
    {
        public static readonly Vector2 DefaultInheritFactor = Vector2.Zero;
        public static readonly Vector2 PutInheritFactor = new(0f, 0.5f);
    }
}

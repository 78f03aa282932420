namespace Engine;

/// <summary>Tweens of a scene object's pose. The object is their target.</summary>
public static class ObjectTweens
{
    extension(SceneObject target)
    {
        public Tween TweenPosition(Vector2 end, float seconds) =>
            Tween.To(target, () => target.Position, value => target.Position = value, end, seconds);

        public Tween TweenScale(Vector2 end, float seconds) =>
            Tween.To(target, () => target.LocalScale, value => target.LocalScale = value, end, seconds);

        /// <summary>Turns the shortest way to a world angle.</summary>
        public Tween TweenRotation(float end, float seconds) =>
            Tween.To(target, () => end - Vectors.Turn(target.Rotation, end), value => target.Rotation = value, end, seconds);

        /// <summary>Turns by an angle, which may be several full turns.</summary>
        public Tween TweenSpin(float degrees, float seconds) => Tween.Of(target, seconds, () =>
        {
            var start = target.Rotation;
            return progress => target.Rotation = start + degrees * progress;
        });

        /// <summary>Moves from where the object is through the waypoints: on a spline, or in straight lines.</summary>
        public Tween TweenPath(IReadOnlyList<Vector2> waypoints, float seconds, bool isCurved = true) => Tween.Of(target, seconds, () =>
        {
            var path = new Route([target.Position, .. waypoints], isCurved);
            return progress => target.Position = path.At(progress);
        });

        /// <summary>Springs the scale out by an amount and lets it settle back.</summary>
        /// <param name="elasticity">How far, as a share of the way out, each swing goes back past the rest.</param>
        public Tween PunchScale(Vector2 amount, float seconds, int swings = 3, float elasticity = 1) =>
            Punch(target, () => target.LocalScale, value => target.LocalScale = value, amount, seconds, swings, elasticity);

        /// <summary>Springs the local position out by an amount and lets it settle back.</summary>
        /// <inheritdoc cref="PunchScale" path="/param[@name='elasticity']"/>
        public Tween PunchPosition(Vector2 amount, float seconds, int swings = 3, float elasticity = 1) =>
            Punch(target, () => target.LocalPosition, value => target.LocalPosition = value, amount, seconds, swings, elasticity);
    }

    private static Tween Punch(
        SceneObject target, Func<Vector2> get, Action<Vector2> set, Vector2 amount, float seconds, int swings, float elasticity) =>
        Tween.Of(target, seconds, () =>
        {
            var rest = get();
            return progress =>
            {
                var swing = MathF.Sin(progress * swings * MathF.PI);
                set(rest + amount * (1 - progress) * (swing < 0 ? swing * elasticity : swing));
            };
        }).WithEase(Ease.Linear);
}

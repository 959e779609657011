namespace Tolvo.Engine;

/// <summary>Tweens of an object's place, turn and size. Their target is the transform; angles are degrees.</summary>
public static class TransformTweens
{
    extension(Transform transform)
    {
        /// <summary>Moves to a place in the world over that many seconds.</summary>
        public Tween MoveTo(Vector3 position, float duration) => transform.Move(duration, _ => position);

        /// <summary>Moves by an offset in the world from where it stands when the tween begins.</summary>
        public Tween MoveBy(Vector3 offset, float duration) => transform.Move(duration, start => start + offset);

        /// <summary>Moves to a place in the parent's space over that many seconds.</summary>
        public Tween MoveLocalTo(Vector3 position, float duration) => transform.MoveLocal(duration, _ => position);

        /// <summary>Moves by an offset in the parent's space from where it stands when the tween begins.</summary>
        public Tween MoveLocalBy(Vector3 offset, float duration) => transform.MoveLocal(duration, start => start + offset);

        /// <summary>Moves along one axis (0 for x, 1 for y, 2 for z) and leaves the others to whoever else moves them.</summary>
        public Tween MoveAxisTo(int axis, float value, float duration, bool local = false) => (local
            ? Tween.Value(() => transform.LocalPosition[axis], value, duration,
                now => transform.LocalPosition = transform.LocalPosition.WithElement(axis, now))
            : Tween.Value(() => transform.Position[axis], value, duration,
                now => transform.Position = transform.Position.WithElement(axis, now))).For(transform);

        /// <summary>Moves at an even pace from where it is through the points, in straight lines.</summary>
        public Tween MoveAlong(IEnumerable<Vector3> points, float duration, bool local = false) =>
            new PathTween(transform, points, duration, local);

        /// <summary>Changes the local scale to the given one over that many seconds.</summary>
        public Tween ScaleTo(Vector3 scale, float duration) =>
            ValueTween.OfVector(transform, duration, () => transform.LocalScale, now => transform.LocalScale = now, _ => scale);

        /// <summary>Changes the local scale to the same factor on every axis.</summary>
        public Tween ScaleTo(float scale, float duration) => transform.ScaleTo(new Vector3(scale), duration);

        /// <summary>Turns the shortest way to angles in the world.</summary>
        public Tween TurnTo(Vector3 angles, float duration) => ValueTween.OfVector(
            transform, duration, () => transform.EulerAngles, now => transform.EulerAngles = now, start => Nearest(start, angles));

        /// <summary>Turns the shortest way to local angles.</summary>
        public Tween TurnLocalTo(Vector3 angles, float duration) => transform.TurnLocal(duration, start => Nearest(start, angles));

        /// <summary>Adds to the local angles, whole turns included.</summary>
        public Tween TurnBy(Vector3 angles, float duration) => transform.TurnLocal(duration, start => start + angles);

        /// <summary>Knocks the local position aside; see <see cref="Tween.Punch"/>.</summary>
        public Tween PunchPosition(Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) => Tween.Punch(
            () => transform.LocalPosition, punch, duration, now => transform.LocalPosition = now, vibrato, elasticity).For(transform);

        /// <summary>Knocks the local angles aside; see <see cref="Tween.Punch"/>.</summary>
        public Tween PunchRotation(Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) => Tween.Punch(
            () => transform.LocalEulerAngles, punch, duration, now => transform.LocalEulerAngles = now, vibrato, elasticity).For(transform);

        private Tween Move(float duration, Func<Vector3, Vector3> endFor) =>
            ValueTween.OfVector(transform, duration, () => transform.Position, now => transform.Position = now, endFor);

        private Tween MoveLocal(float duration, Func<Vector3, Vector3> endFor) =>
            ValueTween.OfVector(transform, duration, () => transform.LocalPosition, now => transform.LocalPosition = now, endFor);

        private Tween TurnLocal(float duration, Func<Vector3, Vector3> endFor) =>
            ValueTween.OfVector(transform, duration, () => transform.LocalEulerAngles, now => transform.LocalEulerAngles = now, endFor);
    }

    private static Vector3 Nearest(Vector3 start, Vector3 end) =>
        start + new Vector3(Maths.DeltaAngle(start.X, end.X), Maths.DeltaAngle(start.Y, end.Y), Maths.DeltaAngle(start.Z, end.Z));
}

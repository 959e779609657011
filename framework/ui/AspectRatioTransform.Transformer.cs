namespace Tolvo.UI;

// What an aspect transform does between its two aspect ratios.
public partial class AspectRatioTransform
{
    /// <summary>Which aspects a transformer acts at.</summary>
    public enum ClampMode
    {
        AllAspects = 0,
        ClampToRange = 1,
        ClampToMinOnly = 2,
        ClampToMaxOnly = 3,
    }

    /// <summary>Objects switched on or off, and transforms changed, between a minimum and a maximum aspect (width : height).</summary>
    public sealed class Transformer
    {
        [Saved] public Vector2 AspectMinimum { get; set; } = new(4f, 3f);

        [Saved] public Vector2 AspectMaximum { get; set; } = new(16f, 9f);

        [Saved] public ClampMode Clamp { get; set; } = ClampMode.ClampToRange;

        [Saved] public List<Activator> Activators { get; set; } = [];

        [Saved] public List<Transformable> Transformables { get; set; } = [];

        public void Apply(int current)
        {
            var (min, max) = (ToInteger(AspectMinimum.X / AspectMinimum.Y), ToInteger(AspectMaximum.X / AspectMaximum.Y));
            var ratio = min == max ? 0f : MathF.Max(0f, MathF.Min((float)(current - min) / (max - min), 1f));
            var applies = Clamp switch
            {
                ClampMode.AllAspects => true,
                ClampMode.ClampToRange => min <= current && current < max,
                ClampMode.ClampToMinOnly => (min <= current && current < max) || current > min,
                _ => current < max,
            };
            if (!applies)
            {
                return;
            }

            foreach (var activator in Activators)
            {
                foreach (var root in activator.Roots.Where(Existence.Exists))
                {
                    root!.SetActive(activator.IsActive);
                }
            }

            Transformables.ForEach(transformable => transformable.Apply(ratio));
        }
    }

    /// <summary>Objects that a transformer switches on or off.</summary>
    public sealed class Activator
    {
        [Saved] public SceneObject?[] Roots { get; set; } = [];

        [Saved] public bool IsActive { get; set; } = true;
    }

    /// <summary>Transforms whose scale, place and turn a transformer blends between two ends.</summary>
    public sealed class Transformable
    {
        [Saved] public Transform?[] Roots { get; set; } = [];

        [Saved] public bool Scale { get; set; }

        [Saved] public Vector2 ScaleRange { get; set; } = Vector2.One;

        [Saved] public bool SplitAxes { get; set; }

        [Saved] public Vector3 ScaleMin { get; set; } = Vector3.One;

        [Saved] public Vector3 ScaleMax { get; set; } = Vector3.One;

        [Saved] public bool Reposition { get; set; }

        [Saved] public Vector3 LocalPositionMin { get; set; }

        [Saved] public Vector3 LocalPositionMax { get; set; }

        [Saved] public bool Rotate { get; set; }

        [Saved] public Vector3 LocalRotationMin { get; set; }

        [Saved] public Vector3 LocalRotationMax { get; set; }

        public void Apply(float ratio)
        {
            ratio = Maths.Clamp01(ratio);
            foreach (var root in Roots.Where(Existence.Exists))
            {
                if (Scale)
                {
                    root!.LocalScale = new Vector3(float.Lerp(ScaleRange.X, ScaleRange.Y, ratio));
                }
                else if (SplitAxes)
                {
                    root!.LocalScale = Vector3.Lerp(ScaleMin, ScaleMax, ratio);
                }

                if (Reposition)
                {
                    root!.LocalPosition = Vector3.Lerp(LocalPositionMin, LocalPositionMax, ratio);
                }

                if (Rotate)
                {
                    root!.LocalEulerAngles = Vector3.Lerp(LocalRotationMin, LocalRotationMax, ratio);
                }
            }
        }
    }
}

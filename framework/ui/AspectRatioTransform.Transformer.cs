namespace Tolvo.UI;

// What an aspect transform does between its two aspect ratios.
public partial class AspectRatioTransform
{
    /// <summary>Which aspects a transformer acts at.</summary>
    public enum ClampMode
    {
        /// <summary>At every aspect.</summary>
        AllAspects = 0,
        /// <summary>From the minimum aspect up to, but not at, the maximum.</summary>
        ClampToRange = 1,
        /// <summary>At the minimum aspect and every wider one.</summary>
        ClampToMinOnly = 2,
        /// <summary>At every aspect narrower than the maximum.</summary>
        ClampToMaxOnly = 3,
    }

    /// <summary>Objects switched on or off, and transforms changed, between a minimum and a maximum aspect (width : height).</summary>
    public sealed class Transformer
    {
        /// <summary>The narrower end, as width and height; 4:3 unless set.</summary>
        [Saved] public Vector2 AspectMinimum { get; set; } = new(4f, 3f);

        /// <summary>The wider end, as width and height; 16:9 unless set.</summary>
        [Saved] public Vector2 AspectMaximum { get; set; } = new(16f, 9f);

        /// <summary>Which aspects the transformer acts at.</summary>
        [Saved] public ClampMode Clamp { get; set; } = ClampMode.ClampToRange;

        /// <summary>The objects switched on or off where the transformer acts.</summary>
        [Saved] public List<Activator> Activators { get; set; } = [];

        /// <summary>The transforms blended between their ends where the transformer acts.</summary>
        [Saved] public List<Transformable> Transformables { get; set; } = [];

        /// <summary>Acts at an aspect in thousandths: switches objects and blends transforms by its place in the range.</summary>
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
        /// <summary>The objects to switch; missing ones are skipped.</summary>
        [Saved] public SceneObject?[] Roots { get; set; } = [];

        /// <summary>Whether the objects are switched on, rather than off.</summary>
        [Saved] public bool IsActive { get; set; } = true;
    }

    /// <summary>Transforms whose scale, place and turn a transformer blends between two ends.</summary>
    public sealed class Transformable
    {
        /// <summary>The transforms to change; missing ones are skipped.</summary>
        [Saved] public Transform?[] Roots { get; set; } = [];

        /// <summary>Whether the scale is blended evenly on all axes, between both values of <see cref="ScaleRange"/>.</summary>
        [Saved] public bool Scale { get; set; }

        /// <summary>The even scale at the narrower end and at the wider end.</summary>
        [Saved] public Vector2 ScaleRange { get; set; } = Vector2.One;

        /// <summary>Whether the scale is blended axis by axis, from <see cref="ScaleMin"/> to <see cref="ScaleMax"/>.</summary>
        [Saved] public bool SplitAxes { get; set; }

        /// <summary>The scale at the narrower end, axis by axis.</summary>
        [Saved] public Vector3 ScaleMin { get; set; } = Vector3.One;

        /// <summary>The scale at the wider end, axis by axis.</summary>
        [Saved] public Vector3 ScaleMax { get; set; } = Vector3.One;

        /// <summary>Whether the local position is blended between its ends.</summary>
        [Saved] public bool Reposition { get; set; }

        /// <summary>The local position at the narrower end.</summary>
        [Saved] public Vector3 LocalPositionMin { get; set; }

        /// <summary>The local position at the wider end.</summary>
        [Saved] public Vector3 LocalPositionMax { get; set; }

        /// <summary>Whether the local turn is blended between its ends.</summary>
        [Saved] public bool Rotate { get; set; }

        /// <summary>The local turn at the narrower end, in degrees about each axis.</summary>
        [Saved] public Vector3 LocalRotationMin { get; set; }

        /// <summary>The local turn at the wider end, in degrees about each axis.</summary>
        [Saved] public Vector3 LocalRotationMax { get; set; }

        /// <summary>Blends every transform at a share from 0, the narrower end, to 1, the wider end.</summary>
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

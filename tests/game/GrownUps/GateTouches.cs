using Tolvo.AgeGates;
using Tolvo.AgeGates.Challenges;
using Tolvo.Flow;

namespace SundrelQuest.Tests.GrownUps;

/// <summary>Where a finger goes on the screens of the grown-ups' area.</summary>
internal static class GateTouches
{
    /// <summary>The keys of the open gate that type its answer, or a wrong one with every digit moved on by one.</summary>
    public static IEnumerable<Transform> AnswerKeys(bool right)
    {
        var view = Assert.IsType<AgeGateView>(FlowManager.Instance.CurrentView);
        var answer = ((IAnswerableChallenge)view.AgeGate!.Challenge!).Answer!;
        var typed = right ? answer : new string([.. answer.Select(digit => digit == '9' ? '0' : (char)(digit + 1))]);
        return typed.Select(digit => view.Transform.Find($"Canvas/Card/Keys/Numbers/Key{digit}")!);
    }

    /// <summary>The screen point at the middle of a rectangle drawn by its canvas's camera.</summary>
    public static Vector2 ScreenOf(Transform target)
    {
        var rect = (RectTransform)target;
        var world = rect.TransformPoint(new Vector3(rect.Rect.Center, 0f));
        var camera = rect.SceneObject.GetComponentInParent<InterfaceCanvas>()?.EventCamera;
        var point = camera is null ? world : camera.WorldToScreenPoint(world);
        return new Vector2(point.X, point.Y);
    }
}

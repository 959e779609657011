namespace SundrelQuest;

/// <summary>The gem the three-headed boss guards: each tap also wakes the first of its heads still unhurt.</summary>
public class CerberusSundrelGem : BossSundrelGem
{
    [Saved] public List<CerberusHead> Heads { get; set; } = [];

    /// <summary>One head a tap, the first that no rock has hit yet.</summary>
    public override void GemFiredResponse()
    {
        base.GemFiredResponse();
        Heads.Find(head => head.Exists() && !head.IsHit)?.PlayIntro();
    }
}

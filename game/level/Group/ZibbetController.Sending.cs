/*
 * Picks the character for an obstacle, brings it there and prepares its return. ChooseZibbet
 * selects the member, records the pick and starts either a rise into the air or a run along a
 * Bezier path; the arrival listener is called one frame after OnZibbetReachedObstacle. For the way
 * back, ResetZibbetAnchors may hand the character the front place, and it has to run before
 * RegroupZibbets, which measures the distance from the anchor held at that moment.
 * CurrentSelectedZibbet links these steps, and OnZibbetReturnedToFormation clears it at the end.
 */
using System.Collections;
using static SundrelQuest.GameEnums;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>The one sent to each obstacle: chosen and remembered, walked or flown there, and walked back into formation.</summary>
public partial class ZibbetController
{
    public void SelectZibbet(eCharacter character)
    {
        // Enum names are turned into the form CharacterName uses, so ORLA_VINTRESS matches
        // OrlaVintress. Without a match the previous selection stays, which is why ChooseZibbet
        // compares the name again.
        var name = character.ToString().ToPascalCaseInvariant();
        if (m_Zibbets.Find(zibbet => zibbet.CharacterName == name) is { } found)
        {
            CurrentSelectedZibbet = found;
        }
    }

    /// <summary>Sends the character to the obstacle and notes the pick in the play history.</summary>
    public void ChooseZibbet(ObstacleContext obstacle, eCharacter character)
    {
        SelectZibbet(character);
        if (CurrentSelectedZibbet is not { } selected || selected.CharacterName != character.ToString().ToPascalCaseInvariant())
        {
            // Content checks keep every owner in the quest; without one the level would wait for good.
            Detolvo.LogError($"{character} is not in the group, so nobody can play {obstacle.Name}.");
            return;
        }

        // The captain leads whatever the counts say, so its picks would just push others out of
        // the history. A sixteenth entry drops the oldest, at index 0, leaving 15.
        if (character != ZIBBET_CAPTAIN)
        {
            m_MicrogameFrequencies.Add(character);
            if (m_MicrogameFrequencies.Count > FREQUENCY_MAX)
            {
                m_MicrogameFrequencies.RemoveAt(0);
            }
        }

        MoveZibbetToObstacleZibbetTransform(obstacle, OnZibbetReachedObstacle, this);
        SaveFrequency();
    }

    public void MoveZibbetToObstacleZibbetTransform(ObstacleContext obstacle, Action? onReached, object? invokingObject)
    {
        if (CurrentSelectedZibbet is not { } selected)
        {
            return;
        }

        var target = (obstacle.ZibbetTransform ?? obstacle.Transform).Position;
        if (obstacle.CurrentMicrogame == eMicrogame.DROP)
        {
            // The dropper takes to the air instead of walking.
            DropMicrogame.InitializeFlyingZibbet(selected);
            // This tween is not the Zibbet's own m_MoveTween, so IsMoving does not report the rise
            // and OnZibbetMoveComplete does not follow it. The callback is attached here, and
            // needs both onReached and invokingObject.
            var rise = selected.Transform.MoveTo(selected.Transform.Position + DropMicrogame.START_FLYING_OFFSET, Zibbet.RUN_SPEED).BySpeed().Eased(Ease.Linear);
            if (onReached is not null && invokingObject is not null)
            {
                rise.WhenDone(onReached);
            }

            return;
        }

        selected.MoveToPosition(CreatePathToObstacle(selected, target), onReached);
    }

    public void OnZibbetReachedObstacle()
    {
        // One who flew up keeps hovering.
        if (CurrentSelectedZibbet is { IdleBehaviour: not FlyIdleBehaviour } arrived)
        {
            arrived.PlayIdleBehaviour(new InGameIdleBehaviour());
        }

        StartRoutine(NextFrame(m_OnZibbetReachedObstacle));
    }

    /// <summary>Gives the front place to the character at the obstacle, shifting the others along the anchors' chain.</summary>
    public void ResetZibbetAnchors()
    {
        if (FrontAnchor is not { } front || CurrentSelectedZibbet is not { ZibbetAnchor: { } start } selected || start == front || m_Zibbets.Count <= 2)
        {
            return;
        }

        var group = ZibbetAnchors.Skip(FrontIndex).Where(anchor => anchor.Exists()).ToList();
        // The chain runs from the selected character's place towards the front: the next anchor is
        // the one that lists the last with the lowest priority number. A missing record reads as
        // int.MaxValue and is passed over.
        List<ZibbetAnchor> chain = [start];
        while (chain[^1] != front)
        {
            var last = chain[^1].Transform;
            var next = group.Where(anchor => anchor.GetPrecedingAnchorPriority(last) != int.MaxValue)
                .OrderBy(anchor => anchor.GetPrecedingAnchorPriority(last)).FirstOrDefault();
            // A dead end or a loop stops the walk; without the Contains test a circle of records
            // would never end.
            if (next is null || chain.Contains(next))
            {
                break;
            }

            chain.Add(next);
        }

        if (!chain.Contains(front))
        {
            return;
        }

        // Owners are read before anyone moves, since a search by anchor would mislead halfway
        // through. With the chain D, B, A, the owner of B goes to D, the owner of A goes to B, and
        // the selected character takes A.
        var owners = chain.Select(anchor => m_Zibbets.Find(zibbet => zibbet.ZibbetAnchor == anchor)).ToList();
        for (var k = 1; k < chain.Count; k++)
        {
            owners[k]?.ChangeAnchor(chain[k - 1]);
        }

        selected.ChangeAnchor(front);
        foreach (var zibbet in m_Zibbets.Where(zibbet => zibbet != selected && zibbet.ZibbetAnchor is { } anchor
            && Vector3.Distance(zibbet.Transform.Position, anchor.Transform.Position) > 5f))
        {
            zibbet.MoveToFormation(null);
        }
    }

    /// <summary>Starts the walk back: the formation walks up to the character waiting at the obstacle.</summary>
    public void RegroupZibbets()
    {
        if (CurrentSelectedZibbet is not { } selected)
        {
            // With nobody to meet, the flag is enough: the next OnFrame finds no selection and
            // ends the regrouping.
            m_MovingZibbetsIntoFormation = true;
            return;
        }

        (m_RegroupDistanceX, m_RegroupDistanceY) = (selected.Transform.LocalPosition.X, selected.Transform.LocalPosition.Y);
        selected.PlayIdleBehaviour(new InGameWalkingBehaviour(REGROUP_SELECTED_ZIBBET_SPEED));
        m_MovingZibbetsIntoFormation = true;
    }

    public void OnZibbetReturnedToFormation()
    {
        m_MovingZibbetsIntoFormation = false;
        // Cleared before the pace change, so the exclusion matches nobody and the returned
        // character goes idle with the rest.
        CurrentSelectedZibbet = null;
        ChangeGroupBehaviour(eGroupBehaviour.IDLE, 0f, true);
        StartRoutine(NextFrame(m_OnZibbetReturnedToFormation));
    }

    public void LoadFrequency()
    {
        m_MicrogameFrequencies.Clear();
        if (SaveManager.Instance.Load(ZIBBET_FREQUENCY_KEY, "").JsonValueOrNull() is not ICollection names)
        {
            return;
        }

        // One unreadable entry is left out; the rest of the history still counts.
        foreach (var name in names)
        {
            // Enum.TryParse also accepts numbers written as text, so the integer test is needed to
            // let names alone through.
            if (name is string text && Enum.TryParse<eCharacter>(text, ignoreCase: false, out var character) && Enum.IsDefined(character)
                && !int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out _))
            {
                m_MicrogameFrequencies.Add(character);
            }
        }
    }

    public void SaveFrequency() =>
        SaveManager.Instance.Save(ZIBBET_FREQUENCY_KEY, TolvoJson.JSONEncode(m_MicrogameFrequencies.Select(character => (object)character.ToString()).ToList()) ?? "", allowICloud: true);

    /// <summary>The selected character drifts back to the formation's height over the first half of the walk back.</summary>
    private void FollowFormationHeight(Zibbet selected)
    {
        var localX = selected.Transform.LocalPosition.X;
        // A character straight above its place (a flyer that rose) has no distance to cover: it has arrived.
        var covered = m_RegroupDistanceX != 0f ? Maths.Clamp(1f - localX / m_RegroupDistanceX, 0f, 0.5f) : 0.5f;
        // The cosine ease turns covered values of 0, 0.25 and 0.5 into 0, 0.5 and 1. Starting 400
        // ahead and 80 up, the character is 40 up at local X 300 and level from 200 on, where it
        // also stops walking.
        var ratio = 0.5f - 0.5f * MathF.Cos(MathF.PI * covered / 0.5f);
        selected.Transform.LocalPosition = new Vector3(localX, (1f - ratio) * m_RegroupDistanceY, 0f);
        if (1f - ratio == 0f || MathF.Abs(localX) < Zibbet.RUN_SPEED * Time.Delta)
        {
            selected.PlayIdleBehaviour(new InGameIdleBehaviour());
        }
    }

    private Vector3[] CreatePathToObstacle(Zibbet selected, Vector3 target)
    {
        var position = selected.Transform.Position;
        var frontDetour = false;
        if (m_Zibbets.Count > 1)
        {
            var i = FrontIndex;
            if (FrontAnchor != selected.ZibbetAnchor)
            {
                i = i + 1 < ZibbetAnchors.Count && ZibbetAnchors[i + 1] == selected.ZibbetAnchor ? i + 1 : -1;
            }

            // A direct path is open to the first two places in use: an odd index goes direct to a
            // target level with it or higher, an even one to a lower target. Index 2 with a higher
            // target detours past the front, as do index 0 and places further back.
            frontDetour = i < 1 || (i % 2 == 1) != (target.Y >= position.Y);
        }

        var centre = FormationCenterAnchor.OrNull();
        List<Vector3> nodes = [centre is null ? position : new Vector3(position.X, centre.Position.Y, centre.Position.Z)];
        float apex;
        if (frontDetour && centre is not null)
        {
            nodes.Add(new Vector3(GroupForwardPosition.X, centre.Position.Y, centre.Position.Z));
            apex = 0f;
        }
        else
        {
            apex = target.Y - position.Y;
        }

        nodes.Add(target);
        GenericFunctions.GenerateFourPointBezier(Path, nodes, apex, Space.World);
        Path.PreCalculatePoints();
        // The points are copied into a new array, as the one Path component is reused for the next
        // path.
        return [.. Path.PathWorldPoints];
    }
}

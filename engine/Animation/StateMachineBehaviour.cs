namespace Tolvo.Engine;

/// <summary>Attached to a controller's state, it hears the moments of that state in each animator that runs it.</summary>
public abstract class StateMachineBehaviour : DataAsset
{
    /// <summary>The first frame the state is run.</summary>
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }

    /// <summary>Every frame the state is run but its first and last.</summary>
    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }

    /// <summary>The last frame the state is run.</summary>
    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }

    /// <summary>Never called here: the animator moves no object by its clips' root.</summary>
    public virtual void OnStateMove(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }

    /// <summary>Never called here: the animator does no inverse kinematics.</summary>
    public virtual void OnStateIK(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }

    /// <summary>Never called here: the animator's layers hold no nested state machines.</summary>
    public virtual void OnStateMachineEnter(Animator animator, int stateMachinePathHash)
    {
    }

    /// <summary>Never called here: the animator's layers hold no nested state machines.</summary>
    public virtual void OnStateMachineExit(Animator animator, int stateMachinePathHash)
    {
    }
}

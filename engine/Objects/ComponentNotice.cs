namespace Tolvo.Engine;

/// <summary>The events that components hear through a hook.</summary>
internal enum ComponentNotice
{
    AppPause,
    AppFocus,
    AppQuit,
    ParentChanged,
    ChildrenChanged,
}

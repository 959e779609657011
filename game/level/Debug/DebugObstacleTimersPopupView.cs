using Tolvo.Flow;

namespace SundrelQuest;

/// <summary>The developer popup that shows the recorded microgame times.</summary>
public class DebugObstacleTimersPopupView : View;

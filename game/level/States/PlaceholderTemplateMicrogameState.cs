using Tolvo.UI;

namespace SundrelQuest;

/// <summary>A microgame state for obstacles still being made, with a button that stands for the microgame.</summary>
public class PlaceholderTemplateMicrogameState : TemplateMicrogameState
{
    [Saved] public UIButton? PlaceholderButton { get; set; }
}

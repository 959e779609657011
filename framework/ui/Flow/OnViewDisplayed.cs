namespace Tolvo.Flow;

/// <summary>Called once the view that a change shows has finished opening.</summary>
public delegate void OnViewDisplayed();

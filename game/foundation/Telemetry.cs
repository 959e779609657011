/*
 * Gives each game event one typed method that sends it through TolvoTelemetry.LogEvent. Events
 * with a single text under the key result go through Log, with enum values first turned to Pascal
 * case by Pascal; events with other keys or several values build their own parameters, and the two
 * plain button taps send none. The class keeps no state, so a call sends only its own event and
 * the caller decides when and in what order.
 */
using System.Globalization;
using Tolvo.Telemetry;

namespace SundrelQuest;

/// <summary>The game's telemetry events, one operation each: names, parameter keys and value forms.</summary>
public static class Telemetry
{
    private const string Result = "result";

    /// <summary>
    /// The enum becomes Pascal case text, so SPIRESHOLD is sent as Spireshold; renaming the member
    /// changes the value sent.
    /// </summary>
    public static void Location_Selected(GameEnums.eLocation result) => Log("Location.Selected", Pascal(result));

    /// <summary>
    /// The event name is spelled out, not derived from the method name: some underscores turn into
    /// dots and others stay. The count is written in the invariant culture, so the device's
    /// language cannot change it.
    /// </summary>
    public static void Quest_Minigame_Started(string result, int numberOfCharacters) => TolvoTelemetry.LogEvent(
        "Quest_Minigame.Started",
        new() { [Result] = result, ["numberOfCharacters"] = numberOfCharacters.ToString(CultureInfo.InvariantCulture) });

    public static void Location_PlayButton_Tapped() => TolvoTelemetry.LogEvent("Location.PlayButton_Tapped", null);

    public static void Location_Character_Selected(GameEnums.eCharacter result) => Log("Location.Character_Selected", Pascal(result));

    public static void RunButton_Tapped() => TolvoTelemetry.LogEvent("RunButton_Tapped", null);

    public static void Location_Obstacle_Encountered(string result) => Log("Location.Obstacle_Encountered", result);

    public static void Location_Combo_Obstacle_Encountered(string result) => Log("Location.Combo_Obstacle_Encountered", result);

    public static void Boss_Fight_Started(string result) => Log("Boss_Fight_Started", result);

    public static void Character_Action(GameSceneView.eMicrogame result) => Log("Character.Action", Pascal(result));

    public static void Microgame_Character_Selected(GameEnums.eCharacter result) => Log("Microgame.Character_Selected", Pascal(result));

    /// <summary>
    /// Logs just its own event; Microgame.Character_Selected is not sent along with it.
    /// </summary>
    public static void Microgame_Character_Selected_Forced(GameEnums.eCharacter result) =>
        Log("Microgame.Character_Selected_Forced", Pascal(result));

    public static void Microgame_Character_Selected_Choice(GameEnums.eCharacter result) =>
        Log("Microgame.Character_Selected_Choice", Pascal(result));

    public static void Item_Collected(string result) => Log("Item_Collected", result);

    /// <summary>
    /// Sends its text under the parameter's own name instead of result, as the success event does
    /// too.
    /// </summary>
    public static void Location_Obstacle_Completed_Attempt(string microgameName_DifficultyNumber) =>
        TolvoTelemetry.LogEvent("Location.Obstacle_Completed_Attempt", new() { ["microgameName_DifficultyNumber"] = microgameName_DifficultyNumber });

    public static void Location_Obstacle_Completed_Success(string microgameName_DifficultyNumber) =>
        TolvoTelemetry.LogEvent("Location.Obstacle_Completed_Success", new() { ["microgameName_DifficultyNumber"] = microgameName_DifficultyNumber });

    public static void Location_Combo_Obstacle_Completed(string result) => Log("Location.Combo_Obstacle_Completed", result);

    public static void Boss_Fight_Completed(string result) => Log("Boss_Fight_Completed", result);

    public static void Quest_Minigame_Completed(string result, string numberOfCharacters_AmountObstaclesCompleted) =>
        TolvoTelemetry.LogEvent(
            "Quest_Minigame.Completed",
            new() { [Result] = result, ["numberOfCharacters_AmountObstaclesCompleted"] = numberOfCharacters_AmountObstaclesCompleted });

    public static void Payoff_Scene(string result) => Log("Payoff_Scene", result);

    public static void Gift_Received(string result) => Log("Gift_Received", result);

    private static void Log(string eventName, string result) => TolvoTelemetry.LogEvent(eventName, new() { [Result] = result });

    /// <summary>
    /// ToString gives the member name, so ORLA_VINTRESS becomes OrlaVintress.
    /// </summary>
    private static string Pascal(Enum value) => value.ToString().ToPascalCaseInvariant();
}

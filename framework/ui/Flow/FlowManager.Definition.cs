/*
 * Builds the maps of views and actions that the flow runs on, and the static depth and queue
 * settings that its display routine reads. Initialize drives it: Load goes through the default
 * documents and then the one at the given path, and LoadOverrides changes the resulting maps
 * afterwards, so that order matters. In Load the first definition of a key stays, whereas an
 * override replaces it and a root setting keeps its last readable value.
 */
using System.Xml;
using Tolvo.Core;
using Tolvo.Flow.Extensions;

namespace Tolvo.Flow;

// Reading the flow documents into views and actions.
public sealed partial class FlowManager
{
    /// <summary>The resource folder whose documents are always read first.</summary>
    public const string DefaultFlowPath = "XML/Flow";

    private static bool s_clearActionQueue = true;
    private static float s_loadingDepth = -75f;
    private static float s_overlayDepth = -2.9f;
    /// <summary>
    /// At 0, and with no offset on the view's node, the overlay stays at s_overlayDepth. Otherwise
    /// it follows the top view but never exceeds that depth: a view at -4 with an offset of 0.5
    /// gives min(-3.5, -2.9) = -3.5.
    /// </summary>
    private static float s_overlayOffset;
    private static float s_popupDepth = -3f;
    /// <summary>
    /// Added once per view already on the stack: with the defaults, a pop-up over one view lies at
    /// -3 - 1 = -4, and over two at -5.
    /// </summary>
    private static float s_popupDepthOffset = -1f;

    /// <summary>
    /// Reads every document at "XML/Flow", then the one at <paramref name="path"/>; any fault empties the whole result.
    /// </summary>
    public static FlowManagerXMLData Load(string? path)
    {
        var data = new FlowManagerXMLData([], []);
        try
        {
            // Documents is lazy, so each one is loaded and parsed inside this loop, and a missing
            // or malformed one ends up in the catch below.
            foreach (var document in Documents(path))
            {
                if (document.DocumentElement is { Name: FlowElements.Root } root)
                {
                    ReadRootSettings(root.Attributes);
                }

                foreach (var element in FlowElements.TopLevel(document, FlowElements.Action))
                {
                    var action = new ActionNode(element);
                    if (!data.FlowActions.TryAdd(action.Key, action))
                    {
                        Detolvo.Log(Tag, $"An action with the key {action.Key} already exists in the FlowManager");
                    }
                }

                ProcessXmlViewNodes(document, data.Views);
            }
        }
        catch (Exception exception)
        {
            Tolvo.Engine.Log.Exception(exception);
            // Entries read before the fault are dropped, but root settings already applied stay,
            // being static.
            return new FlowManagerXMLData([], []);
        }

        return data;
    }

    /// <summary>Adds the document's views to a map; a key met again keeps the first.</summary>
    public static void ProcessXmlViewNodes(XmlDocument document, Dictionary<string, ViewNode> views)
    {
        ArgumentNullException.ThrowIfNull(document);
        ArgumentNullException.ThrowIfNull(views);
        foreach (var element in FlowElements.TopLevel(document, FlowElements.View))
        {
            var key = element.GetAttribute("key");
            if (key.Length == 0)
            {
                continue;
            }

            if (views.ContainsKey(key))
            {
                Detolvo.LogWarning(Tag, $"A view with the key {key} already exists");
            }
            else
            {
                views.Add(key, new ViewNode(element));
            }
        }
    }

    /// <summary>Replaces whole views and actions by those of the override document, if there is one.</summary>
    public static void LoadOverrides(string path, Dictionary<string, ViewNode> views, Dictionary<string, ActionNode> actions)
    {
        ArgumentNullException.ThrowIfNull(views);
        ArgumentNullException.ThrowIfNull(actions);
        // A missing or empty override document is no fault and leaves both maps as they are.
        if (Resources.Load<TextAsset>(path) is not { Text.Length: > 0 } asset)
        {
            return;
        }

        var document = Parse(asset);
        foreach (var element in FlowElements.TopLevel(document, FlowElements.Action))
        {
            var action = new ActionNode(element);
            // The indexer also adds keys that the flow lacked; of two actions with one key here,
            // the last stays.
            actions[action.Key] = action;
        }

        // ProcessXmlViewNodes keeps the first of a key, so reading straight into the existing
        // views would override nothing; a separate map gets round that.
        Dictionary<string, ViewNode> overridden = [];
        ProcessXmlViewNodes(document, overridden);
        foreach (var (key, view) in overridden)
        {
            views[key] = view;
        }
    }

    /// <summary>Reads the flow, applies the overrides and remembers the first view.</summary>
    public void Initialize(string? path, string? overridesPath, string? initialViewKey)
    {
        // Without a path the current maps stay, and any overrides are applied on top of them.
        if (!string.IsNullOrEmpty(path))
        {
            (Views, FlowActions) = Load(path);
            // DisplayView gives up at once while _isLoading is set, so a newly read flow starts
            // with it cleared.
            _isTriggeringAction = _isLoading = false;
        }

        if (!string.IsNullOrEmpty(overridesPath))
        {
            LoadOverrides(overridesPath, Views, FlowActions);
        }

        if (!string.IsNullOrEmpty(initialViewKey))
        {
            _initialViewKey = initialViewKey;
        }
    }

    private static IEnumerable<XmlDocument> Documents(string? path)
    {
        // A document at the path itself takes precedence; the folder is listed only when there is
        // none.
        var assets = Resources.Load<TextAsset>(DefaultFlowPath) is { } single
            ? [single]
            : Resources.LoadAll<TextAsset>(DefaultFlowPath);
        foreach (var asset in assets)
        {
            yield return Parse(asset);
        }

        // Skips the default path, which has just been read.
        if (path is not null && !string.Equals(path, DefaultFlowPath, StringComparison.Ordinal))
        {
            yield return Parse(Resources.Load<TextAsset>(path)
                ?? throw new FileNotFoundException($"There is no flow document at '{path}'."));
        }
    }

    private static XmlDocument Parse(TextAsset asset)
    {
        var document = new XmlDocument { XmlResolver = null };
        // A document with a DTD makes the reader throw, and no external resource is resolved.
        using var reader = XmlReader.Create(
            new StringReader(asset.Text), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });
        document.Load(reader);
        return document;
    }

    /// <summary>The root's settings hold for the whole app; the last document that sets one wins.</summary>
    private static void ReadRootSettings(XmlAttributeCollection attributes)
    {
        if (attributes.TryParseBool("clearActionQueue", out var clears))
        {
            s_clearActionQueue = clears;
        }

        ReadDepth(attributes, "loadingDepth", ref s_loadingDepth);
        ReadDepth(attributes, "overlayDepth", ref s_overlayDepth);
        ReadDepth(attributes, "overlayOffset", ref s_overlayOffset);
        ReadDepth(attributes, "popupDepth", ref s_popupDepth);
        ReadDepth(attributes, "popupDepthOffset", ref s_popupDepthOffset);
    }

    private static void ReadDepth(XmlAttributeCollection attributes, string name, ref float setting)
    {
        // A failed read yields 0, so the setting is assigned only on success: an unreadable
        // "loadingDepth" leaves -75 rather than 0.
        if (attributes.TryParseFloat(name, out var value))
        {
            setting = value;
        }
    }
}

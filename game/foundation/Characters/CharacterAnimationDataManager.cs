/*
 * Turns an XML resource into a dictionary of animation entries keyed by id. Initialize fills it,
 * through Read for each element, and GetAnimationData answers from it, triggering the load itself
 * if none has happened yet. The entries are handed out as shared, mutable objects, so a speed
 * changed by one user is seen by the others until the table is read again.
 */
using System.Xml.Linq;

namespace SundrelQuest;

/// <summary>The animation table, read once at start-up: every behaviour asks it for its animation id.</summary>
public sealed class CharacterAnimationDataManager : Singleton<CharacterAnimationDataManager>
{
    public const string XML_ANIMATION_FILE_PATH = "XML/CharacterAnimations";
    public const string XML_ANIMATION_TAG = "animation";
    public const string XML_ANIMATION_ID_ATTRIBUTE = "id";
    public const string XML_ANIMATION_NAME_ATTRIBUTE = "name";
    public const string XML_ANIMATION_WRAP_MODE_ATTRIBUTE = "wrapMode";
    public const string XML_ANIMATION_IN_ATTRIBUTE = "in";
    public const string XML_ANIMATION_OUT_ATTRIBUTE = "out";
    public const string XML_ANIMATION_CROSSFADE_ATTRIBUTE = "crossfade";

    /// <summary>
    /// Matching is case-sensitive: "Loop" loops, while "loop" is unknown and falls back to Once in
    /// Read.
    /// </summary>
    private static readonly Dictionary<string, ClipWrap> WrapModes = new(StringComparer.Ordinal)
    {
        ["Default"] = ClipWrap.Default,
        ["Once"] = ClipWrap.Once,
        ["Clamp"] = ClipWrap.Clamp,
        ["Loop"] = ClipWrap.Loop,
        ["PingPong"] = ClipWrap.PingPong,
        ["ClampForever"] = ClipWrap.ClampForever,
    };

    private readonly Dictionary<string, CharacterAnimationData> m_AnimationsData = [];
    private bool m_IsRead;

    /// <summary>Empties the table and reads the file; a missing or unreadable file leaves it empty.</summary>
    public new void Initialize()
    {
        // Set before loading, so a missing or malformed file is not tried again at each lookup.
        m_IsRead = true;
        m_AnimationsData.Clear();
        if (Resources.Load<TextAsset>(XML_ANIMATION_FILE_PATH) is not { } asset)
        {
            return;
        }

        XElement root;
        try
        {
            root = XElement.Parse(asset.Text);
        }
        catch (System.Xml.XmlException exception)
        {
            Detolvo.LogError($"{XML_ANIMATION_FILE_PATH} cannot be read: {exception.Message}");
            return;
        }

        // Only direct children of the root are read, whatever the root is called.
        foreach (var element in root.Elements(XML_ANIMATION_TAG))
        {
            if (Read(element) is { } data)
            {
                // The indexer overwrites, so the last element with a repeated id wins.
                m_AnimationsData[data.AnimationId] = data;
            }
        }
    }

    /// <summary>The entry of an id; a table asked before start-up has read it reads the file first.</summary>
    public CharacterAnimationData? GetAnimationData(string animationId)
    {
        if (!m_IsRead)
        {
            Initialize();
        }

        if (m_AnimationsData.TryGetValue(animationId, out var data))
        {
            return data;
        }

        // An unknown id is logged at each request and yields null, which callers must handle.
        Detolvo.LogWarning($"The specified animationId ({animationId}) isn't defined.");
        return null;
    }

    /// <summary>
    /// Builds one entry, or null without an id. For example, an element with only id="Base" gets
    /// the clip name "Base", wrap Once, speed 1, no in or out clips, and crossfade on.
    /// </summary>
    private static CharacterAnimationData? Read(XElement element)
    {
        var id = (string?)element.Attribute(XML_ANIMATION_ID_ATTRIBUTE);
        if (string.IsNullOrEmpty(id))
        {
            return null;
        }

        var name = (string?)element.Attribute(XML_ANIMATION_NAME_ATTRIBUTE);
        var wrap = WrapModes.GetValueOrDefault((string?)element.Attribute(XML_ANIMATION_WRAP_MODE_ATTRIBUTE) ?? "", ClipWrap.Once);
        var crossfade = (string?)element.Attribute(XML_ANIMATION_CROSSFADE_ATTRIBUTE);
        // Only the word "false", in any letter case, turns crossfading off; a missing attribute or
        // "0" leaves it on.
        return new CharacterAnimationData(
            id, string.IsNullOrEmpty(name) ? id : name, wrap, 1f,
            (string?)element.Attribute(XML_ANIMATION_IN_ATTRIBUTE) ?? "",
            (string?)element.Attribute(XML_ANIMATION_OUT_ATTRIBUTE) ?? "",
            !string.Equals(crossfade, "false", StringComparison.OrdinalIgnoreCase));
    }
}

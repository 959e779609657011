using System.Xml;
using System.Xml.Linq;

namespace Tolvo.Flow;

/// <summary>Finds the mistakes of the flow documents that would only show when a screen is asked for.</summary>
public static class FlowContentCheck
{
    /// <summary>
    /// Each view needs a scene of its name whose root of that name carries a <see cref="View"/>; each action's view and each
    /// view's back action must be defined; and the first view must exist.
    /// </summary>
    public static IEnumerable<ContentException> FindProblems(
        string flowPath = FlowManager.DefaultFlowPath,
        string? overridesPath = "XML/FlowOverrides",
        string initialViewKey = "SPLASH")
    {
        List<ContentException> problems = [];
        var files = Files(flowPath).Concat(overridesPath is null ? [] : Files(overridesPath)).ToList();
        var documents = files.Select(file => Read(file, problems)).OfType<(ContentFile File, XElement Root)>().ToList();
        var isRead = problems.Count == 0;
        var views = documents.SelectMany(document => document.Root.Elements("view"))
            .Select(view => (string?)view.Attribute("key")).OfType<string>().ToHashSet();
        var actions = documents.SelectMany(document => document.Root.Elements("action"))
            .Select(action => (string?)action.Attribute("key") ?? "").ToHashSet();
        foreach (var (file, root) in documents)
        {
            foreach (var view in root.Elements("view"))
            {
                CheckView(file, view, views, actions, problems);
            }

            foreach (var action in root.Elements("action"))
            {
                CheckTarget(file, action, views, problems);
            }
        }

        if (isRead && !views.Contains(initialViewKey))
        {
            var start = files.FirstOrDefault()?.Start ?? default;
            problems.Add(new ContentException(start, $"There is no first view '{initialViewKey}'."));
        }

        return problems;
    }

    /// <summary>
    /// The actions that a button under a root of that name may trigger: the flow's own and those of the views that the root
    /// shows; every action that the flow names when the root shows no view. Null when the flow cannot be read, which the
    /// flow's own check reports.
    /// </summary>
    public static IReadOnlySet<string>? ActionsFor(
        string rootName, string flowPath = FlowManager.DefaultFlowPath, string? overridesPath = "XML/FlowOverrides")
    {
        List<ContentException> problems = [];
        var roots = Files(flowPath).Concat(overridesPath is null ? [] : Files(overridesPath))
            .Select(file => Read(file, problems)).OfType<(ContentFile File, XElement Root)>().Select(document => document.Root).ToList();
        if (problems.Count > 0)
        {
            return null;
        }

        var views = roots.SelectMany(root => root.Elements("view")).ToList();
        var shown = views.Where(view => (string?)view.Attribute("name") == rootName).ToList();
        return roots.SelectMany(root => root.Elements("action"))
            .Concat((shown.Count > 0 ? shown : views).SelectMany(view => view.Elements("action")))
            .Select(action => (string?)action.Attribute("key") ?? "").ToHashSet();
    }

    /// <summary>The document at the path, or else every document in the folder of that path.</summary>
    private static IEnumerable<ContentFile> Files(string path)
    {
        var own = ContentIndex.FilesAt(path).Where(IsXml).Take(1).ToList();
        return own.Count > 0 ? own : ContentIndex.PathsUnder(path).SelectMany(ContentIndex.FilesAt).Where(IsXml);

        static bool IsXml(ContentFile file) => file.Extension == ".xml";
    }

    private static (ContentFile, XElement)? Read(ContentFile file, List<ContentException> problems)
    {
        try
        {
            var root = XDocument.Parse(file.ReadText(), LoadOptions.SetLineInfo).Root!;
            if (root.Name.LocalName == FlowElements.Root)
            {
                return (file, root);
            }

            problems.Add(Problem(file, root, $"The root must be '{FlowElements.Root}', not '{root.Name}'."));
        }
        catch (XmlException exception)
        {
            problems.Add(new ContentException(new SourceLine(file.FullPath, exception.LineNumber), exception.Message));
        }

        return null;
    }

    private static void CheckView(
        ContentFile file, XElement view, HashSet<string> views, HashSet<string> actions, List<ContentException> problems)
    {
        var key = (string?)view.Attribute("key") ?? "";
        var name = (string?)view.Attribute("name") ?? "";
        if (key.Length == 0)
        {
            problems.Add(Problem(file, view, "A view needs a key."));
        }
        else if (SceneProblem(name) is { } problem)
        {
            problems.Add(Problem(file, view, $"The view {key}: {problem}"));
        }

        var local = view.Elements("action").Select(action => (string?)action.Attribute("key") ?? "").ToHashSet();
        if ((string?)view.Attribute("defaultAction") is { Length: > 0 } back && !local.Contains(back) && !actions.Contains(back))
        {
            problems.Add(Problem(file, view, $"The view {key} goes back by '{back}', which is no action."));
        }

        foreach (var action in view.Elements("action"))
        {
            CheckTarget(file, action, views, problems);
        }
    }

    private static void CheckTarget(ContentFile file, XElement action, HashSet<string> views, List<ContentException> problems)
    {
        if ((string?)action.Attribute("view") is { Length: > 0 } target && !views.Contains(target))
        {
            var key = (string?)action.Attribute("key");
            problems.Add(Problem(file, action, $"The action {key} shows '{target}', which is no view."));
        }
    }

    private static string? SceneProblem(string name)
    {
        try
        {
            var hasView = Scenes.Exists(name)
                && Scenes.Read(name).Any(root => root.Name == name && root.GetComponent<View>() is not null);
            return hasView
                ? null
                : $"it needs a scene '{name}' whose root '{name}' carries a View.";
        }
        catch (ContentException exception)
        {
            return exception.Message;
        }
    }

    private static ContentException Problem(ContentFile file, XElement element, string message) =>
        new(new SourceLine(file.FullPath, ((IXmlLineInfo)element).LineNumber), message);
}

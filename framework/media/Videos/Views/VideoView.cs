using Tolvo.Core;
using Tolvo.Flow;
using Tolvo.Videos.Assets;

namespace Tolvo.Videos.Views;

/// <summary>
/// A screen that plays one video asset on the video player screen, then triggers its follow-up action. A video that cannot
/// be had or played is passed over to the follow-up, so the flow always goes on.
/// </summary>
public class VideoView : View
{
    /// <summary>The parameter that carries the action to trigger once the video is over.</summary>
    public const string FlowActionOnClosedKey = "FLOW_ACTION_ON_CLOSED";
    /// <summary>The parameter that carries the reference of the video asset to play.</summary>
    public const string VideoResourceReferenceKey = "VIDEO_RESOURCE_REFERENCE";

    private const string Tag = "Videos";

    [Saved] private AssetReference? _resourceReference;
    private VideoResource? _resource;
    private AssetHandle<VideoResource>? _load;

    /// <summary>The action triggered once the video is over.</summary>
    [Saved] public string FlowActionOnClosed { get; protected set; } = "";

    private bool IsReferenceValid => _resourceReference is { Key.Length: > 0 };

    /// <summary>Takes the follow-up action and the video's reference from the flow's parameters.</summary>
    public override void OnViewLoaded(Dictionary<string, object?>? parameters)
    {
        base.OnViewLoaded(parameters);
        if (parameters is not null)
        {
            if (parameters.GetValueOrDefault(FlowActionOnClosedKey) is { } action)
            {
                FlowActionOnClosed = action.ToString() ?? "";
            }

            if (parameters.ContainsKey(VideoResourceReferenceKey))
            {
                _resourceReference = parameters[VideoResourceReferenceKey] as AssetReference;
            }
        }

        if (_resource is { GLClearOnLoad: true } resource)
        {
            ClearRenderBuffer(true, true, resource.ClearOnLoadColor, 1f);
        }
    }

    /// <summary>Starts loading the video, to play it on the video player screen.</summary>
    public override void OnViewOpened()
    {
        base.OnViewOpened();
        LoadVideoResource();
    }

    /// <summary>A load still under way is no longer heard: a screen that has closed plays nothing and leads nowhere.</summary>
    public override void OnViewClosed()
    {
        base.OnViewClosed();
        if (_load is not null)
        {
            _load.Completed -= OnResourceLoaded;
            _load = null;
        }

        if (_resource is { GLClearOnClose: true } resource)
        {
            ClearRenderBuffer(true, true, resource.ClearOnCloseColor, 1f);
            _resource = null;
        }

        if (IsReferenceValid)
        {
            _resourceReference!.ReleaseAsset();
        }
    }

    /// <summary>Loads the referenced video asset; without a reference the flow goes straight on to the follow-up.</summary>
    protected virtual void LoadVideoResource()
    {
        if (!IsReferenceValid)
        {
            TriggerFlowActionOnClosed();
            return;
        }

        _load = _resourceReference!.LoadAssetAsync<VideoResource>();
        if (_load.IsDone)
        {
            OnResourceLoaded(_load);
        }
        else
        {
            _load.Completed += OnResourceLoaded;
        }
    }

    /// <summary>Goes on to the follow-up once the video has played through.</summary>
    protected virtual void OnVideoCompleted(VideoResource? resource) => TriggerFlowActionOnClosed();

    /// <summary>Goes on to the follow-up once the video is skipped.</summary>
    protected virtual void OnVideoSkipped(VideoResource? resource) => TriggerFlowActionOnClosed();

    /// <summary>The player screen has closed itself over a video that could not play; the flow goes on as after a skip.</summary>
    protected virtual void OnVideoFailed(VideoResource? resource, VideoPlayerErrorType error) => TriggerFlowActionOnClosed();

    /// <summary>Lets go of the video and its asset, and triggers the follow-up action, when there is one.</summary>
    protected virtual void TriggerFlowActionOnClosed()
    {
        if (_resource.Exists())
        {
            Destroy(_resource);
        }

        if (IsReferenceValid)
        {
            _resourceReference!.ReleaseAsset();
        }

        if (FlowActionOnClosed.Length > 0)
        {
            VideoPlayerViewFlow.TriggerAction(FlowActionOnClosed, Parameters);
        }
    }

    /// <summary>Plays a copy of the loaded resource; a load that gives nothing to play goes straight on to the follow-up.</summary>
    protected void OnResourceLoaded(AssetHandle<VideoResource> operation)
    {
        operation.Completed -= OnResourceLoaded;
        _load = null;
        if (operation.Result is not { } loaded)
        {
            Detolvo.LogWarning(Tag, $"There is no video at '{_resourceReference?.Key}', so it is passed over.");
            TriggerFlowActionOnClosed();
            return;
        }

        if (loaded.Source == VideoSource.VideoClip && loaded.GetVideoClip() is null)
        {
            Detolvo.Log(Tag, $"The video '{loaded.Name}' has no film yet, so it is passed over.");
            TriggerFlowActionOnClosed();
            return;
        }

        _resource = Instantiate(loaded);
        Play(_resource);
    }

    private static void ClearRenderBuffer(bool clearDepth, bool clearColor, Color colour, float depth)
    {
        if (DeviceInfo.Graphics.Interface == "Metal")
        {
            Log.Warning("ClearRenderBuffer is not supported for Metal devices.");
        }
        else if (clearColor)
        {
            Graphics.ClearScreen(colour);
        }
    }

    private void Play(VideoResource resource) => TolvoVideoPlayer.TriggerVideoView(resource, new VideoPlayerCallbacks
    {
        PlaybackCompleted = OnVideoCompleted,
        PlaybackSkipped = OnVideoSkipped,
        ErrorReceived = OnVideoFailed,
    });
}

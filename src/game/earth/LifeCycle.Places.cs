using Platform;

namespace Game;

public sealed partial class LifeCycle
{
    /// <summary>The build area: back to building unless the countdown runs; only ambience and effects sound.</summary>
    public void setInBuilding()
    {
        if (timer is not { counting: true }) rocket_builder?.startBuildingRocket();
        setCameraInBuildingArea();
        quietAllBut(keepEffects: true);
        buildAreaSoundEffect?.Play();
    }

    public void setInControlRoom()
    {
        foreach (var c in controlRoomCameras) c.Enabled = true;
        cameraInBuldingArea = false;
        quietAllBut(keepEffects: true);
        controlRoomSoundEffect?.Play();
    }

    /// <summary>The pad view: clouds reset, the countdown reset unless a rocket stands or flies, wind plays.</summary>
    public void setInLaunchArea()
    {
        SceneObject.FindFirst<IResettableClouds>()?.resetClouds();
        var r = spaceRocket?.GetComponent<Rocket>();
        if (r is not null && !r.inLaunchArea && !r.inFlight) timer?.resetTimer();
        setCameraInLaunchArea();
        foreach (var source in SceneObject.FindAll<AudioSource>())
        {
            if (source.SceneObject.Tag == Tags.EnvironmentSounds) source.Pause();
            else source.Enabled = true;
        }
        windSoundEffect?.Play();
    }

    /// <summary>Pauses ambience and effect sources and disables every other source.</summary>
    private static void quietAllBut(bool keepEffects)
    {
        foreach (var source in SceneObject.FindAll<AudioSource>())
        {
            var tag = source.SceneObject.Tag;
            if (keepEffects && tag is Tags.EnvironmentSounds or Tags.SoundEffect) source.Pause();
            else source.Enabled = false;
        }
    }
}

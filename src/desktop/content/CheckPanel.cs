using System.Globalization;
using Platform;

namespace Desktop;

/// <summary>
/// The check scene's panel behaviour: counts clicks, sets the rocket's spin (and the engine hum's pitch)
/// from the slider, greets the typed name, plays a chime, quits on Escape. Each change is logged as a
/// "platform-check:" line.
/// </summary>
internal sealed class CheckPanel : Component
{
    public Text? ClickLabel;
    public Text? SpeedLabel;
    public Text? Greeting;

    private int clicks;
    private Spinner? spinner;
    private AudioSource? hum;
    private AudioSource? chime;

    public int Clicks => clicks;

    protected override void Start()
    {
        spinner = SceneObject.FindFirst<Spinner>();
        hum = SceneObject.AddComponent<AudioSource>(s =>
        {
            s.Clip = CheckSounds.EngineHum();
            s.Loop = true;
            s.Volume = 0.18f;
        });
        hum.Play();
        chime = SceneObject.AddComponent<AudioSource>(s =>
        {
            s.Clip = CheckSounds.Chime();
            s.Volume = 0.5f;
        });
    }

    protected override void Frame()
    {
        if (Input.GetKeyDown(Key.Escape)) Runtime.Quit();
    }

    public void Clicked()
    {
        clicks++;
        if (ClickLabel is not null) ClickLabel.Content = string.Create(CultureInfo.InvariantCulture, $"Clicks: {clicks}");
        Runtime.Log.Info(string.Create(CultureInfo.InvariantCulture, $"platform-check: clicks={clicks}"));
    }

    public void SpeedChanged(float degreesPerSecond)
    {
        if (spinner is not null) spinner.DegreesPerSecond = degreesPerSecond;
        if (hum is not null) hum.Pitch = 0.8f + degreesPerSecond / 180f;
        if (SpeedLabel is not null) SpeedLabel.Content = string.Create(CultureInfo.InvariantCulture, $"Spin speed: {degreesPerSecond:0}°/s");
    }

    public void NameChanged(string name)
    {
        if (Greeting is not null) Greeting.Content = name.Length == 0 ? "Hello, stranger" : $"Hello, {name}";
        Runtime.Log.Info($"platform-check: name='{name}'");
    }

    public void Chime()
    {
        chime?.Play();
        Runtime.Log.Info("platform-check: chime");
    }
}

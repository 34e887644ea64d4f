namespace Sudsy.Content;

/// <summary>
/// The two round buttons in the top-left corner, shown in both rooms: the toilet and the sink. Each draws the
/// curtains toward its room; the one whose room holds the work left pulses, and the sink's little tap drips.
/// </summary>
internal static class RoomButtons
{
    static readonly EmitterLook Drip = new(0f, new ParticleRange(0.7f, 0.7f), new ParticleRange(0.2f, 0.4f), new ParticleRange(0.22f, 0.28f),
        Color.FromHex("#8FD3F5"), Color.FromHex("#BDE6FA"), ToiletLayout.RoomButtons + 2);

    /// <summary>Builds both buttons and returns them: the toilet's, then the sink's.</summary>
    public static (GameObject Toilet, GameObject Sink) Build(Curtains curtains, GameObject toiletLid)
    {
        var toilet = Button<Toilet>("Toilet Button", "toilet/room_button_toilet", ToiletLayout.ToiletButton, curtains);
        toilet.toiletTapObj = toiletLid;
        toilet.startPosition = toiletLid.Transform.LocalPosition;
        toilet.endPosition = toilet.startPosition + new Vector3(0f, 0.25f, 0f);
        toilet.startRotation = Vector3.Zero;
        toilet.endRotation = new Vector3(0f, 0f, 6f);
        toilet.timeBeetweenReminders = 4f;
        toilet.duration = 0.3f;
        toilet.durationMultiplayer = 1f;

        var sink = Button<Sink>("Sink Button", "toilet/room_button_sink", ToiletLayout.SinkButton, curtains);
        sink.waterDrop =
        [
            AudioClips.Load("scenes/bath/water_drop_01")!, AudioClips.Load("scenes/bath/water_drop_02")!,
            AudioClips.Load("scenes/bath/water_drop_03")!, AudioClips.Load("scenes/bath/water_drop_04")!,
        ];
        sink.timeBeetweenDrops = 1.6f;
        var drip = Emitters.Cone("Sink Button Drip", sink.Transform, new Vector3(0.28f, 0.55f, -0.1f), Quat.Euler(90f, 0f, 0f), Drip);
        drip.GravityModifier = 0.5f;
        drip.ShapeAngle = 2f;
        drip.ShapeRadius = 0.02f;
        drip.Looping = true;
        drip.Play();
        sink.particleSys = drip;
        return (toilet.GameObject, sink.GameObject);
    }

    static T Button<T>(string name, string art, Vector3 position, Curtains curtains) where T : RoomButton, new()
    {
        // Drawn at its on-screen size, so the press animations' rest scale 1 is the button's size.
        var sprite = MenuParts.Picture(art, ToiletLayout.RoomButtonScale);
        var (button, picture) = TouchTarget.Build<T>(name, sprite, position, sprite.WorldSize, ToiletLayout.RoomButtons, null);
        button.pulsingPicture = picture.Transform;
        button.curtainsObj = curtains.GameObject;
        button.buttonPress = AudioClips.Load("kit/button_press");
        button.minScale = Vector3.One;
        button.maxScale = new Vector3(1.1f, 1.1f, 1.1f);
        return button;
    }
}

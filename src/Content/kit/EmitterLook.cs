namespace Sudsy.Content;

/// <summary>
/// How a cone of particles looks: particles a second, how long each lives, how fast it leaves (world units a
/// second), how big it is, the two colours it is drawn between, and its sorting order.
/// </summary>
internal sealed record EmitterLook(float Rate, ParticleRange Lifetime, ParticleRange Speed, ParticleRange Size,
    Color Colour, Color Colour2, int SortingOrder);

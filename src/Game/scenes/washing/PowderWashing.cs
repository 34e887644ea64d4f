/// <summary>The box of washing powder: it opens the drawer on pick-up whether or not the garments are all in.</summary>
public class PowderWashing : DetergentContainer
{
}

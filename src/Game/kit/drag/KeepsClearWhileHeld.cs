/// <summary>
/// A thing a finger carries whose pictures, while held, stay clear of the corner buttons (the home button, the
/// toilet's room buttons), since those draw over everything, or a maker that hands them on to the things it makes
/// later; the scene kit hands each the buttons once they are built.
/// </summary>
public interface KeepsClearWhileHeld
{
    GameObject[] HeldClearOf { set; }
}

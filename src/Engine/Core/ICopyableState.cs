namespace Engine;

/// <summary>A field value that copies itself when an object tree is copied (event lists rebind their listeners).</summary>
public interface ICopyableState
{
    object CopyFor(ObjectCopier copier);
}

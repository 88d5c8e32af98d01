/// <summary>The information panel of the home screen; its close button fades it out.</summary>
public sealed class TWUpView : BaseView
{
    protected override void Start()
    {
    }

    protected override void Update()
    {
    }

    public override void InitView()
    {
    }

    public override void SetLangText()
    {
    }
}

/*
 * Holds the built-in translations as one row of strings per text key, with one column per
 * language. Get finds the row by key and the column by the language's position in Languages. It
 * falls back to the row's English entry when the language has no column there, and to the key
 * itself when there is no row. IsTranslated compares a row's length with that of Languages, which
 * tells full rows from those that lean on the English fallback. Rows and Languages are tied by
 * position alone, so a change to the order of one must be made in the other too.
 */
namespace Platform.Texts;

/// <summary>
/// The platform's own words for its screens: English for every key, and the other languages the
/// platform offers for the words a host app's localization does not usually hold. Columns in the
/// order of <see cref="Languages"/>; a missing translation reads in English.
/// </summary>
public static class PlayerTextTable
{
    /// <summary>
    /// Equals the first entry of Languages, which spells the name out again, so a rename has to be
    /// made in both places. Get does not read this constant: it treats index 0 as English by
    /// position. Passing English to Get finds column 0 and returns the row's first string, the same
    /// result as for a name that is not in the list.
    /// </summary>
    public const string English = "English";

    /// <summary>
    /// The index of a name here is the index of its string in each row of Words: English 0,
    /// Vietnamese 1, Spanish 2, and so on to Dutch 10. English must stay first because Get falls
    /// back to index 0. Add a language at the end: a name inserted at index 1 would move Vietnamese
    /// to 2, where the rows hold Spanish. After such an addition the rows are one string short, so
    /// Get answers in English for the new language and IsTranslated turns false for each row until
    /// its translation is added.
    /// </summary>
    public static readonly string[] Languages =
        ["English", "Vietnamese", "Spanish", "Portuguese", "French", "German", "Korean", "Japanese", "ChineseTraditional", "Norwegian", "Dutch"];

    /// <summary>
    /// Each row needs at least the English string, since Get reads index 0 without checking the
    /// length. A row may stop early, and the languages past its end then read in English; the rows
    /// with one string work this way. It may not skip a language in the middle, because later
    /// strings would slide into the wrong columns. That is why equal words are written out twice,
    /// as "Enviar" is for Spanish and Portuguese under ReviewSubmit. The indexer form of this
    /// initializer does not throw on a repeated key: the later row silently replaces the earlier
    /// one.
    /// </summary>
    private static readonly Dictionary<string, string[]> Words = new()
    {
        [PlayerTextKeys.Loading] = ["Loading..."],
        [PlayerTextKeys.NoConnectionTitle] = ["No Internet"],
        [PlayerTextKeys.NoConnectionBody] = ["Please check your internet connection"],
        [PlayerTextKeys.NoConnectionResume] =
        [
            "The game goes on as soon as it is back.",
            "Trò chơi sẽ tiếp tục ngay khi có mạng trở lại.",
            "El juego sigue en cuanto vuelva la conexión.",
            "O jogo continua assim que a conexão voltar.",
            "Le jeu reprend dès le retour de la connexion.",
            "Das Spiel geht weiter, sobald die Verbindung zurück ist.",
            "연결되면 바로 게임이 계속됩니다.",
            "接続が戻るとすぐにゲームが続きます。",
            "連線恢復後遊戲會立即繼續。",
            "Spillet fortsetter så snart forbindelsen er tilbake.",
            "Het spel gaat verder zodra de verbinding terug is.",
        ],
        [PlayerTextKeys.RatingTitle] = ["Enjoying the game?"],
        [PlayerTextKeys.RatingBody] = ["Please rate us in the store!"],
        [PlayerTextKeys.RatingRate] = ["Rate Now"],
        [PlayerTextKeys.RatingLater] = ["Later"],
        [PlayerTextKeys.ConsentTitle] = ["Privacy"],
        [PlayerTextKeys.ConsentSummary] = ["We use data to improve the game and show ads"],
        [PlayerTextKeys.ConsentChoices] =
        [
            "Accept all, deny all, or choose per service.",
            "Chấp nhận tất cả, từ chối tất cả hoặc chọn theo từng dịch vụ.",
            "Acepta todo, rechaza todo o elige por servicio.",
            "Aceite tudo, recuse tudo ou escolha por serviço.",
            "Acceptez tout, refusez tout ou choisissez par service.",
            "Alle akzeptieren, alle ablehnen oder je Dienst wählen.",
            "모두 동의, 모두 거부 또는 서비스별로 선택하세요.",
            "すべて同意、すべて拒否、またはサービスごとに選べます。",
            "全部接受、全部拒絕，或逐項選擇服務。",
            "Godta alle, avslå alle eller velg per tjeneste.",
            "Accepteer alles, weiger alles of kies per dienst.",
        ],
        [PlayerTextKeys.ConsentAcceptAll] =
        [
            "Accept all",
            "Chấp nhận tất cả",
            "Aceptar todo",
            "Aceitar tudo",
            "Tout accepter",
            "Alle akzeptieren",
            "모두 동의",
            "すべて同意",
            "全部接受",
            "Godta alle",
            "Alles accepteren",
        ],
        [PlayerTextKeys.ConsentDenyAll] =
        [
            "Deny all",
            "Từ chối tất cả",
            "Rechazar todo",
            "Recusar tudo",
            "Tout refuser",
            "Alle ablehnen",
            "모두 거부",
            "すべて拒否",
            "全部拒絕",
            "Avslå alle",
            "Alles weigeren",
        ],
        [PlayerTextKeys.ConsentMoreOptions] =
        [
            "More options",
            "Thêm tùy chọn",
            "Más opciones",
            "Mais opções",
            "Plus d'options",
            "Weitere Optionen",
            "추가 옵션",
            "詳細設定",
            "更多選項",
            "Flere valg",
            "Meer opties",
        ],
        [PlayerTextKeys.ConsentPerService] =
        [
            "Choose per service",
            "Chọn theo từng dịch vụ",
            "Elegir por servicio",
            "Escolher por serviço",
            "Choisir par service",
            "Je Dienst wählen",
            "서비스별 선택",
            "サービスごとに選択",
            "逐項選擇服務",
            "Velg per tjeneste",
            "Kies per dienst",
        ],
        [PlayerTextKeys.ConsentSave] =
        [
            "Save",
            "Lưu",
            "Guardar",
            "Salvar",
            "Enregistrer",
            "Speichern",
            "저장",
            "保存",
            "儲存",
            "Lagre",
            "Opslaan",
        ],
        [PlayerTextKeys.PurposeAdverts] =
        [
            "For adverts",
            "Dùng cho quảng cáo",
            "Para anuncios",
            "Para anúncios",
            "Pour les publicités",
            "Für Werbung",
            "광고용",
            "広告のため",
            "用於廣告",
            "For annonser",
            "Voor advertenties",
        ],
        [PlayerTextKeys.PurposeAnalytics] =
        [
            "For analytics and crash reports",
            "Dùng cho phân tích và báo cáo lỗi",
            "Para analíticas e informes de errores",
            "Para análises e relatórios de falhas",
            "Pour les statistiques et rapports de plantage",
            "Für Analysen und Absturzberichte",
            "분석 및 오류 보고용",
            "分析とクラッシュレポートのため",
            "用於分析與當機報告",
            "For analyse og krasjrapporter",
            "Voor analyses en crashrapporten",
        ],
        [PlayerTextKeys.PurposeProductAnalytics] =
        [
            "For product analytics",
            "Dùng cho phân tích sản phẩm",
            "Para analíticas de producto",
            "Para análise de produto",
            "Pour l'analyse produit",
            "Für Produktanalysen",
            "제품 분석용",
            "プロダクト分析のため",
            "用於產品分析",
            "For produktanalyse",
            "Voor productanalyse",
        ],
        [PlayerTextKeys.PurposeAttribution] =
        [
            "For advert attribution",
            "Dùng cho đo lường nguồn quảng cáo",
            "Para la atribución de anuncios",
            "Para atribuição de anúncios",
            "Pour l'attribution publicitaire",
            "Für Werbe-Attribution",
            "광고 기여 분석용",
            "広告の効果測定のため",
            "用於廣告歸因",
            "For annonseattribusjon",
            "Voor advertentie-attributie",
        ],
        [PlayerTextKeys.ReviewPrompt] =
        [
            "Rate this app",
            "Đánh giá ứng dụng này",
            "Valora esta app",
            "Avalie este app",
            "Notez cette appli",
            "App bewerten",
            "이 앱 평가하기",
            "このアプリを評価",
            "為這個應用程式評分",
            "Vurder denne appen",
            "Beoordeel deze app",
        ],
        [PlayerTextKeys.ReviewHint] =
        [
            "Tell others what you think.",
            "Hãy cho người khác biết bạn nghĩ gì.",
            "Cuenta a otros lo que piensas.",
            "Conte aos outros o que você acha.",
            "Dites aux autres ce que vous en pensez.",
            "Sag anderen, was du denkst.",
            "다른 사람들에게 의견을 알려 주세요.",
            "感想をみんなに伝えましょう。",
            "告訴其他人你的想法。",
            "Fortell andre hva du synes.",
            "Vertel anderen wat je ervan vindt.",
        ],
        [PlayerTextKeys.ReviewSubmit] =
        [
            "Submit",
            "Gửi",
            "Enviar",
            "Enviar",
            "Envoyer",
            "Senden",
            "제출",
            "送信",
            "提交",
            "Send",
            "Verzenden",
        ],
        [PlayerTextKeys.NotNow] =
        [
            "Not now",
            "Để sau",
            "Ahora no",
            "Agora não",
            "Pas maintenant",
            "Nicht jetzt",
            "나중에",
            "今はしない",
            "暫時不要",
            "Ikke nå",
            "Niet nu",
        ],
        [PlayerTextKeys.BalanceTitle] =
        [
            "Dorvex balance updated",
            "Số dư Dorvex đã cập nhật",
            "Saldo de Dorvex actualizado",
            "Saldo Dorvex atualizado",
            "Solde Dorvex mis à jour",
            "Dorvex-Guthaben aktualisiert",
            "Dorvex 잔액 업데이트됨",
            "Dorvexの残高を更新しました",
            "Dorvex 餘額已更新",
            "Dorvex-saldo oppdatert",
            "Dorvex-saldo bijgewerkt",
        ],
        [PlayerTextKeys.BalanceNote] =
        [
            "Your play time counts on Dorvex.",
            "Thời gian chơi của bạn được tính trên Dorvex.",
            "Tu tiempo de juego cuenta en Dorvex.",
            "Seu tempo de jogo conta no Dorvex.",
            "Votre temps de jeu compte sur Dorvex.",
            "Deine Spielzeit zählt auf Dorvex.",
            "플레이 시간이 Dorvex에 반영됩니다.",
            "プレイ時間がDorvexに加算されます。",
            "你的遊玩時間會計入 Dorvex。",
            "Spilletiden din teller på Dorvex.",
            "Je speeltijd telt mee op Dorvex.",
        ],
        [PlayerTextKeys.ChangeGameTitle] =
        [
            "More games on Dorvex",
            "Thêm trò chơi trên Dorvex",
            "Más juegos en Dorvex",
            "Mais jogos no Dorvex",
            "Plus de jeux sur Dorvex",
            "Mehr Spiele auf Dorvex",
            "Dorvex의 더 많은 게임",
            "Dorvexでもっとゲームを",
            "Dorvex 上的更多遊戲",
            "Flere spill på Dorvex",
            "Meer games op Dorvex",
        ],
        [PlayerTextKeys.ChangeGameBody] =
        [
            "You have played a good while. Open Dorvex to find your next game; your rewards go with you.",
            "Bạn đã chơi khá lâu rồi. Mở Dorvex để tìm trò chơi tiếp theo; phần thưởng sẽ đi cùng bạn.",
            "Llevas un buen rato jugando. Abre Dorvex para encontrar tu próximo juego; tus recompensas van contigo.",
            "Você já jogou bastante. Abra o Dorvex para achar seu próximo jogo; suas recompensas vão com você.",
            "Vous jouez depuis un bon moment. Ouvrez Dorvex pour trouver votre prochain jeu ; vos récompenses vous suivent.",
            "Du spielst schon eine Weile. Öffne Dorvex und finde dein nächstes Spiel; deine Belohnungen kommen mit.",
            "꽤 오래 플레이하셨네요. Dorvex를 열어 다음 게임을 찾아보세요. 보상은 그대로 유지됩니다.",
            "しばらく遊びましたね。Dorvexを開いて次のゲームを見つけましょう。報酬はそのまま引き継がれます。",
            "你已經玩了好一陣子。打開 Dorvex 找下一款遊戲，獎勵會跟著你。",
            "Du har spilt en god stund. Åpne Dorvex for å finne ditt neste spill; belønningene følger med.",
            "Je speelt al een tijdje. Open Dorvex om je volgende game te vinden; je beloningen gaan mee.",
        ],
        [PlayerTextKeys.ChangeGameOpen] =
        [
            "Open Dorvex",
            "Mở Dorvex",
            "Abrir Dorvex",
            "Abrir Dorvex",
            "Ouvrir Dorvex",
            "Dorvex öffnen",
            "Dorvex 열기",
            "Dorvexを開く",
            "開啟 Dorvex",
            "Åpne Dorvex",
            "Dorvex openen",
        ],
        [PlayerTextKeys.CannotSave] =
        [
            "Progress cannot be saved: the data folder cannot be written",
            "Không thể lưu tiến trình: không ghi được vào thư mục dữ liệu",
            "No se puede guardar el progreso: no se puede escribir en la carpeta de datos",
            "Não é possível salvar o progresso: a pasta de dados não pode ser gravada",
            "Impossible d'enregistrer la progression : le dossier de données ne peut pas être écrit",
            "Fortschritt kann nicht gespeichert werden: Der Datenordner ist nicht beschreibbar",
            "진행 상황을 저장할 수 없습니다: 데이터 폴더에 쓸 수 없습니다",
            "進行状況を保存できません：データフォルダーに書き込めません",
            "無法儲存進度：資料夾無法寫入",
            "Fremgangen kan ikke lagres: datamappen kan ikke skrives til",
            "Voortgang kan niet worden opgeslagen: de gegevensmap is niet beschrijfbaar",
        ],
        [PlayerTextKeys.PreInterstitial] =
        [
            "An advert is about to start",
            "Quảng cáo sắp bắt đầu",
            "Un anuncio está a punto de empezar",
            "Um anúncio vai começar",
            "Une publicité va commencer",
            "Gleich startet eine Werbung",
            "곧 광고가 시작됩니다",
            "まもなく広告が始まります",
            "廣告即將開始",
            "En annonse starter straks",
            "Er begint zo een advertentie",
        ],
        [PlayerTextKeys.NotSaving] =
        [
            "Progress not saved",
            "Chưa lưu tiến trình",
            "Progreso sin guardar",
            "Progresso não salvo",
            "Progression non enregistrée",
            "Fortschritt nicht gespeichert",
            "진행 상황 저장 안 됨",
            "進行状況は未保存",
            "進度未儲存",
            "Fremgang ikke lagret",
            "Voortgang niet opgeslagen",
        ],
    };

    /// <summary>The words of <paramref name="key"/> in <paramref name="language"/>, else in English; the key itself for a key the table lacks.</summary>
    public static string Get(string key, string language)
    {
        // The match is exact and case-sensitive, as the dictionary uses the default string
        // comparer: "Review.Submit" finds its row, "review.submit" does not. An unknown key is an
        // ordinary outcome handled below, but a null key makes TryGetValue throw. The language is
        // not looked at until a row is found, so it has no effect on the answer for a key without
        // one.
        if (!Words.TryGetValue(key, out string[]? words))
        {
            // Returning the key keeps the result non-null, so a caller can put it straight into a
            // label. A key that has no row therefore appears as its raw text, such as "Some.Key",
            // rather than as an empty label or an exception. A caller that needs to know whether a
            // row exists cannot learn it from a null here.
            return key;
        }
        // IndexOf gives -1 for a name that is not listed, including null or a different casing
        // such as "japanese". The names are the English ones in Languages, so a culture code like
        // "ja" is not found either. The search is linear, over eleven short strings. The -1 is not
        // an error: the next line sends it to the English entry along with column 0.
        int column = Array.IndexOf(Languages, language);
        // The first test covers both -1 (unknown language) and 0 (English), which share words[0];
        // the second covers rows shorter than Languages. For "Korean" the column is 6:
        // ReviewSubmit has eleven strings, so its seventh, "제출", is returned, while Loading has
        // one, so 6 < 1 fails and "Loading..." is returned. For "Italian" the column is -1 and the
        // English string comes back. Without the second test a one-string row would throw an index
        // error for each language but English.
        return column > 0 && column < words.Length ? words[column] : words[0];
    }

    /// <summary>Whether <paramref name="key"/> has its own words in every language.</summary>
    public static bool IsTranslated(string key) => Words.TryGetValue(key, out string[]? words) && words.Length == Languages.Length;
}
